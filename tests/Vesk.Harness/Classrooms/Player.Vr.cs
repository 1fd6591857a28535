namespace Vesk.Harness;

public sealed partial class Player
{
    /// <summary>The hands of a player seated in VR.</summary>
    public VrPlayer Vr => field ??= new VrPlayer(Game);
}
