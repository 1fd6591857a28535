using CoopRig.General;
using Vesk.Engine.Input;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Hands.Grabbing;
using Vesk.Net;

namespace Vesk.Game.Players.FirstPerson;

/// <summary>
/// The hands of a player without a headset: a ray through the crosshair, and one carried object. It must be enabled on
/// its owner's machine only. This part reads the clicks and carries.
/// </summary>
public sealed partial class NoVRInteraction : NetComponent
{
    public float distance = 10;

    /// <summary>The crosshair's icons: nothing to do, something to take or use, somewhere to put or press.</summary>
    public required SceneObject dot, take, drop;

    public required SceneObject cam;

    /// <summary>Where a carried object is held.</summary>
    public required SceneObject grabPivot;

    public int interactionsLayerMask = Layers.SceneryMask;

    public readonly Replicated<NetReference> grabedItem = new(Wire.Reference, writer: WrittenBy.Owner);

    private RigidBody? grabedRB;
    private GrabPoint? grabedPoint;
    private bool mouseLeftDown, mouseRightDown;

    public Grabbable? grabed { get; private set; }

    public static void SetKinematic(RigidBody? rgb, bool bo)
    {
        if (rgb is null || rgb.IsKinematic == bo)
            return;

        (rgb.CollisionDetection, rgb.IsKinematic, rgb.DetectCollisions) = (CollisionDetection.ContinuousSpeculative, bo, !bo);
    }

    public void SetTouchClick() => mouseLeftDown = true;

    /// <summary>Carries the object at once, without waiting for the outcome of the claim.</summary>
    public void GrabItem(Grabbable isGrabbale)
    {
        ReleaseItem();
        LockOf(isGrabbale).SetOwnership();
        (grabed, grabedPoint, grabedRB) = (isGrabbale, isGrabbale.Object.GetBelow<GrabPoint>(), isGrabbale.Body);
        Announce(isGrabbale.Object.GetAbove<NetObject>());
        SetCarried(grabedRB, true);
    }

    public void ReleaseItem()
    {
        if (grabed is null)
            return;

        SetCarried(grabedRB, false);
        LockOf(grabed).ResetOwnership();
        (grabed, grabedRB) = (null, null);
        Announce(null);
    }

    protected override void OnNetSpawn()
    {
        if (!IsOwner)
            grabedItem.Changed += ShowCarried;
    }

    // Otherwise what a leaver carried would fall through the floor.
    protected override void OnNetDespawn() => ShowCarried(grabedItem.Value, default);

    protected override void OnFrame()
    {
        var events = EventSystem.Of(App);
        if (events.TopModal is null && (App.Input.CursorLocked || events.Devices.Mouse.Hit is null))
        {
            mouseLeftDown |= App.Input.MouseButtons.WasPressed(MouseButton.Left);
            mouseRightDown |= App.Input.MouseButtons.WasPressed(MouseButton.Right);
        }
    }

    // After the view has turned, so that the object does not trail behind it.
    protected override void OnLateFrame()
    {
        // Another player was first, the object's step is over, or the server has put it into a socket.
        if (grabed is not null && (LockOf(grabed).IsHeldElsewhere || !grabed.IsRunning || grabed.Socket is not null))
            ReleaseItem();
        if (grabed is null)
            return;

        Carry(grabed.Object);
        SetCarried(grabedRB, true);
    }

    private static NetworkChangeOwnership LockOf(Component part) =>
        part.Object.GetAbove<NetworkChangeOwnership>()
            ?? throw new InvalidOperationException($"'{part.Object}' has no ownership lock.");

    // A body that another machine drives is kinematic already, and must stop colliding all the same.
    private static void SetCarried(RigidBody? body, bool isCarried)
    {
        SetKinematic(body, isCarried);
        body?.DetectCollisions = !isCarried;
    }

    private static void ShowCarried(NetReference previous, NetReference now)
    {
        SetCarried(previous.Resolve()?.Object.GetBelow<RigidBody>(), false);
        SetCarried(now.Resolve()?.Object.GetBelow<RigidBody>(), true);
    }

    private void Announce(NetObject? item)
    {
        if (IsOwner)
            grabedItem.Value = NetReference.To(item);
    }

    private void Carry(SceneObject item)
    {
        var (offset, turn) = grabedPoint?.Object is { } point
            ? (item.ToLocal(point.Position), item.Rotation.Inverted * point.Rotation)
            : (Vector3.Zero, Quaternion.Identity);
        item.SetPose(grabPivot.Position - grabPivot.Rotation * offset, grabPivot.Rotation * turn.Inverted);
    }
}
