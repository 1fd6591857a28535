/*
 * Runs a drawer as an interaction. The displays lock or free it and slide it to the end that suits
 * the state: where it starts until it is done, and the opposite end afterwards. Meanwhile the
 * server checks on each frame whether the drawer has reached that opposite end, and then requests
 * completion.
 */
using Vesk.Engine.Physics;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;

namespace Vesk.Game.Interactions;

/// <summary>Done by opening a drawer, or by closing one that starts open. The server watches it.</summary>
public sealed class DrawerInteraction : Interaction
{
    /// <summary>The first one below this object, unless set.</summary>
    public Drawer drawer = null!;

    public bool startOpen;

    private Grabbable? drawerGrab;

    protected override void OnCreate()
    {
        // Has to be found before the base call, which tags the drawer's object through
        // SetInteractionType.
        drawer ??= Object.GetBelow<Drawer>()!;
        base.OnCreate();
        drawer.Object.Name = $"{Object.Name} - Drawer";
        drawerGrab = drawer.Object.GetBelow<Grabbable>();
    }

    protected override void OnFrame()
    {
        // Tests the shared state and not the local display, so a host whose role may not act still
        // watches the drawer for the others.
        if (IsServer && actualState.Value == State.Interactable && (startOpen ? drawer.IsClosed : drawer.IsOpened))
            InteractionDoneServerRpc(true, false);
    }

    protected override void SetInteractionType() => Tag(drawer.Object, intType = InteractableType.Drawer);

    protected override void StateHide() => drawer.Object.Active = false;

    protected override void StateVisible() => Show(usable: false, open: startOpen);

    protected override void StateInteractable() => Show(usable: true, open: startOpen);

    protected override void StateDone() => Show(usable: false, open: !startOpen);

    private void Show(bool usable, bool open)
    {
        drawer.Object.Require<RigidBody>().IsKinematic = !usable;
        drawer.Enabled = usable;
        drawerGrab?.Enabled = usable;
        drawer.Object.Active = true;
        // With startOpen false this closes the drawer for Visible and Interactable, and opens it
        // for Done.
        drawer.SlideForAll(open);
    }
}
