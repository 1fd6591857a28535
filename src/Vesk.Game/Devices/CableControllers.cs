namespace Vesk.Game.Devices;

/// <summary>Stands above a set of cables that are taken away together.</summary>
public sealed class CableGeneralController : Component
{
    public void DisableAllCables()
    {
        foreach (var cable in Object.GetAllBelow<Cable>(includeInactive: true))
            cable.Object.Active = false;
    }
}

/// <summary>Keeps a cable out of sight until it is plugged in.</summary>
public sealed class UT6RopeController : Component
{
    public MeshRenderer MR = null!;

    private bool wasShown;

    public void ShowRope()
    {
        wasShown = true;
        Object.Require<MeshRenderer>().Enabled = true;
    }

    protected override void OnCreate() => MR = Object.Require<MeshRenderer>();

    // A cable may be shown before its first frame, as when its object is only activated along with it.
    protected override void OnFirstFrame() => MR.Enabled = wasShown;
}
