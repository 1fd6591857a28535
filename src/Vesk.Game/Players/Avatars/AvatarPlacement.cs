using Vesk.Hands.Rig;
using Vesk.Net;

namespace Vesk.Game.Players.Avatars;

/// <summary>A place on the floor where a player may start, facing along its forward axis.</summary>
public sealed class SpawnPoint : Component;

/// <summary>
/// On an avatar's root, which the server stands on a spawn point with nobody near it. The root then stays there, and
/// the avatar's parts move within it.
/// </summary>
public sealed class AvatarPlacement : NetComponent
{
    private const float ElbowRoom = 0.7f;

    /// <summary>The part that shows where this player is.</summary>
    public required SceneObject head;

    protected override void OnNetSpawn()
    {
        if (!IsServer)
            return;

        var others = App.Scenes.FindAll<AvatarPlacement>().FindAll(other => other != this);
        float RoomAt(SpawnPoint point) => others
            .Select(other => ((other.head.Position - point.Object.Position) with { Y = 0 }).Length()).Append(ElbowRoom).Min();

        if (App.Scenes.FindAll<SpawnPoint>().MaxBy(RoomAt)?.Object is { } spot)
            Object.SetPose(spot.Position, spot.Rotation);
        Object.Require<NetTransform>().Impose();
    }

    // By now the server's placing has arrived, which it sends right behind the avatar.
    protected override void OnFirstFrame()
    {
        if (IsOwner)
            PlayerRig.Current?.controller.Object.SetPose(Object.Position, Object.Rotation);
    }
}
