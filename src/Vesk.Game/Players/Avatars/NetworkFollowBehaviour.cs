namespace CoopRig.Player;

/// <summary>Makes an avatar's body, head, hand or teleport marker follow the rig's.</summary>
public sealed class NetworkFollowBehaviour : RigFollower
{
    /// <summary>"Body", "Head", "LeftHand", "RightHand" or "TeleportMarker".</summary>
    public string bodyType = "Body";

    /// <summary>How far above the eyes the body is.</summary>
    public float BodyHeightOffset = -1;

    /// <summary>The offset in use: <see cref="BodyHeightOffset"/> for the body, none for the other parts.</summary>
    public float yOffset;

    private Renderer? ownHand;

    public SceneObject? PlayerRig { get; private set; }

    public SceneObject? FollowObject { get; private set; }

    private string RigPath => bodyType switch
    {
        "Body" or "Head" => "PlayerController/CameraRig/FloorOffset/CameraScale/Camera",
        "LeftHand" => "Physics LeftHand/LeftHandModel/LeftHand",
        "RightHand" => "Physics RightHand/RightHandModel/Righthand",
        "TeleportMarker" => "TeleportMarker/TeleportMarker",
        _ => throw new InvalidOperationException($"A rig has no part '{bodyType}'."),
    };

    protected override void OnNetSpawn()
    {
        if (!IsOwner)
            return;

        PlayerRig = FindRig();
        FollowObject = PlayerRig.Find(RigPath);
        yOffset = bodyType == "Body" ? BodyHeightOffset : 0;
        ownHand = bodyType is "LeftHand" or "RightHand" ? Object.GetBelow<Renderer>() : null;
        if (ownHand is not null && FollowObject?.GetBelow<Renderer>() is { } rigHand)
            rigHand.Material = rigHand.Material with { Color = ownHand.Material.Color };
        PassThroughOwner();
    }

    protected override void OnLateFrame()
    {
        if (FollowObject is not { IsDestroyed: false } followed)
            return;

        ownHand?.Enabled = false;
        if (bodyType == "Body")
            Object.Position = followed.Position + Vector3.Up * yOffset;
        else
            Object.SetPose(followed.Position, followed.Rotation);
    }
}
