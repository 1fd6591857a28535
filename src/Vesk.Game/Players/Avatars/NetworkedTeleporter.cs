using Vesk.Hands.Rig;
using Vesk.Net;

namespace CoopRig.Player;

/// <summary>Shows the others where a player is about to teleport. It hides by its scale, which travels with its pose.</summary>
public sealed class NetworkedTeleporter : NetComponent
{
    /// <summary>Set in the template, if at all; the marker's scale alone shows the aim.</summary>
    public LineRenderer? lineRenderer;

    public Teleporter? followLineRenderer;

    private Vector3 activeScale;

    public void Activate() => Object.LocalScale = activeScale;

    public void Deactivate() => Object.LocalScale = Vector3.Zero;

    protected override void OnNetSpawn()
    {
        activeScale = Object.LocalScale;
        Deactivate();
    }

    protected override void OnLateFrame()
    {
        if (!IsOwner)
            return;

        if (Object.Require<NetworkFollowBehaviour>().FollowObject?.Get<TeleportMarker>() is { IsActive: true })
            Activate();
        else
            Deactivate();
    }
}
