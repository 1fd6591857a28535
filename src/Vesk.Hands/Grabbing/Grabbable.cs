using Vesk.Hands.Mechanisms;

namespace Vesk.Hands.Grabbing;

/// <summary>
/// Something that a hand or a socket can hold while it is enabled. At or under a door or a drawer it is a handle, and
/// moves the mechanism instead of coming loose.
/// </summary>
public sealed class Grabbable : Component
{
    public readonly SceneEvent handGrabbed = new();
    public readonly SceneEvent handReleased = new();

    /// <summary>A hand let go of its own accord. Raised before <see cref="handReleased"/>.</summary>
    internal event Action<Grabber, Grabbable>? LetGo;

    /// <summary>Whether another player holds this. Then no hand here takes or keeps it, and no socket helps itself.</summary>
    public Func<bool>? HeldElsewhere { get; set; }

    public Grabber? Holder { get; internal set; }

    public Socket? Socket => Holder as Socket;

    public RigidBody? Body => Object.Get<RigidBody>();

    /// <summary>Usable, in nobody's hand, and in no socket that keeps it.</summary>
    public bool CanBeTaken => IsRunning && !IsHeldElsewhere && Holder is null or Socket { CanRemove: true };

    /// <summary>The door or drawer of which this is the handle. An item that merely lies in a drawer has its own body.</summary>
    public Mechanism? Mechanism =>
        Object.GetAbove<Mechanism>() is { } above && (above.Object == Object || Body is null) ? above : null;

    internal bool IsHeldElsewhere => HeldElsewhere?.Invoke() ?? false;

    /// <summary>The pose in which this object stands relative to what holds it by its grab point; null without one.</summary>
    internal Pose? HeldPose =>
        Object.GetBelow<GrabPoint>() is { } point ? Pose.Of(point.Object).Inverted * Pose.Of(Object) : null;

    internal void RaiseLetGo(Grabber hand) => Guard.Raise(LetGo, hand, this);

    protected override void OnDisable() => (Holder as HandGrabber)?.Release();
}

/// <summary>Where and how a grabbable lies in the hand: this object takes the pose of the palm, fingers along +Z.</summary>
public sealed class GrabPoint : Component;
