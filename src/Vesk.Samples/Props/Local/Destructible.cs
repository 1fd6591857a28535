using Vesk.Engine.Physics;

namespace Vesk.Samples.Props;

/// <summary>Something that breaks. It only reports a hard knock: whether that breaks it is for the scene to bind.</summary>
public sealed class Destructible : Component, ICollisionListener
{
    /// <summary>In metres a second; a fall of about twenty centimetres.</summary>
    private const float BreakingSpeed = 2;

    public readonly SceneEvent struck = new();

    /// <summary>Left on whatever is underneath. It must not be a child of this object by then.</summary>
    public required SceneObject remains;

    public void Destroy()
    {
        Object.Active = false;
        Object.Destroy();

        var down = new Ray(Object.Position + Vector3.Up * 0.1f, -Vector3.Up);
        remains.SetPose(App.Physics.Cast(down, 3, Layers.SceneryMask)?.Point ?? Object.Position, Quaternion.Identity);
        remains.Active = true;
        remains.GetBelow<Spray>()?.Play();
    }

    // Only the peer that simulates the body knows how fast it really went.
    void ICollisionListener.OnCollisionStart(Collider other, float speed)
    {
        if (speed > BreakingSpeed && !Object.Require<RigidBody>().IsKinematic)
            struck.Raise();
    }
}
