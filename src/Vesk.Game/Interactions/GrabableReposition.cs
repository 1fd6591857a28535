/*
 * Watches one grabbable object from the server and does nothing on clients. OnNetSpawn records the
 * starting pose, and OnFrame times how long the object has been left away from it before calling
 * Return.
 */
using CoopRig.General;
using Vesk.Hands;
using Vesk.Hands.Grabbing;
using Vesk.Net;

namespace Vesk.Game.Interactions;

/// <summary>
/// On the server, puts an object that was left lying about back where it started, and keeps one in a socket seated.
/// </summary>
public sealed class GrabableReposition : NetComponent
{
    private const float AwayMetres = 0.2f;
    private const double PatienceSeconds = 5;

    private Grabbable grababble = null!;
    private NetworkChangeOwnership ownership = null!;
    private double? abandonedAt;
    private Vector3 spawnPos;
    private Quaternion spawnRot;

    protected override void OnNetSpawn()
    {
        if (!IsServer)
            return;

        (grababble, ownership) = (Object.Require<Grabbable>(), Object.Require<NetworkChangeOwnership>());
        (spawnPos, spawnRot) = Pose.Of(Object);
    }

    protected override void OnFrame()
    {
        if (!IsServer)
            return;

        // Use clears the timer, and ??= keeps the first moment of neglect. An object left at
        // second 100 is due once the clock passes 105.
        if (ownership.InUse.Value)
            abandonedAt = null;
        else if (Vector3.Distance(Object.Position, spawnPos) > AwayMetres)
            abandonedAt ??= App.Clock.RealTime;

        // While abandonedAt is null the comparison is false, so nothing is due.
        var isDue = App.Clock.RealTime - abandonedAt > PatienceSeconds;
        if (isDue)
            Return();
        // Comes after Return, so an object in a socket ends the frame seated even if it was due.
        // Impose follows once the pose is final.
        if (grababble.Socket is { } socket)
            (Object.LocalPosition, Object.LocalRotation) = socket.HoldingPose;
        if (isDue)
            Object.Require<NetTransform>().Impose();
    }

    private void Return()
    {
        abandonedAt = null;
        NetObject.ChangeOwner(NetSession.ServerId);
        Object.SetPose(spawnPos, spawnRot);
        // Without this, the object would carry its old motion away from the starting pose.
        if (grababble.Body is { } body)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }
}
