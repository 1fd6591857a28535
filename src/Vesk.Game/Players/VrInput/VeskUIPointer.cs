using Vesk.Hands.Pointing;

namespace Vesk.Game.Players;

/// <summary>A pointer whose joystick scrolls what it points at.</summary>
public sealed class VeskUIPointer : UIPointer
{
    private const float DeadZone = 0.1f;

    protected override void Process()
    {
        base.Process();
        if (Joystick.Length() > DeadZone)
            ScrollDelta = Joystick;
    }
}
