namespace Vesk.Engine.UI;

/// <summary>Turns its object's icon once a second, in steps, since each of them costs a repaint.</summary>
public sealed class Spinner : Component
{
    private const int Steps = 24;

    protected internal override void OnFrame() =>
        Object.Require<Icon>().Turn = (int)(App.Clock.RealTime % 1 * Steps) * 360f / Steps;
}
