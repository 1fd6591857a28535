namespace CoopRig.Player;

/// <summary>Makes an avatar's finger bone follow the rig's bone at the same path.</summary>
public sealed class FingerFollow : RigFollower
{
    public bool isLeft;

    private SceneObject? followObject;

    /// <summary>The path within the rig of the bone that stands for an avatar's.</summary>
    public string GetGameObjectPath(SceneObject obj)
    {
        var path = "/" + obj.Name;
        for (var above = obj.Parent; above is not null && !above.Name.Contains("VRPlayer"); above = above.Parent)
            path = $"/{above.Name}{path}";
        return (isLeft ? "Physics LeftHand" : "Physics RightHand") + path;
    }

    protected override void OnNetSpawn()
    {
        if (!IsOwner)
            return;

        var path = GetGameObjectPath(Object);
        followObject = FindRig().Find(path);
        if (followObject is null)
        {
            Log.Error($"Finger not found: {Object.Name}");
            Log.Error(path);
        }
        PassThroughOwner();
    }

    protected override void OnLateFrame()
    {
        if (followObject is { IsDestroyed: false } followed)
            Object.SetPose(followed.Position, followed.Rotation);
    }
}
