using CoopRig.General;
using Vesk.Hands.Grabbing;

namespace Vesk.Game.Interactions;

/// <summary>Done by leaving an item in its zone, where a fixed replica then stands in for it.</summary>
public sealed class GrabInteraction : Interaction
{
    /// <summary>The item; the first one below this object, unless set.</summary>
    public Grabbable grabbable = null!;

    /// <summary>The zone; the first one below this object, unless set.</summary>
    public InteractSocket socket = null!;

    /// <summary>Whether the item is there, whatever else switches it.</summary>
    public bool grabState = true;

    private NetworkChangeOwnership netOnwer = null!;

    /// <summary>Nobody holds the item.</summary>
    public bool IsGrababble() => !netOnwer.InUse.Value;

    protected override void OnCreate()
    {
        grabbable ??= Object.GetBelow<Grabbable>()!;
        netOnwer = grabbable.Object.Require<NetworkChangeOwnership>();
        socket ??= Object.GetBelow<InteractSocket>()!;
        (socket.myInteraction, socket.grabbable) = (this, grabbable);
        base.OnCreate();
    }

    protected override void OnFrame() => grabbable.Object.Active = grabState;

    protected override void SetInteractionType()
    {
        Tag(grabbable.Object, intType = InteractableType.Grabable);
        Tag(socket.Object, InteractableType.Socket);
    }

    protected override void StateHide() => ShowUndone(shown: false, usable: false);

    protected override void StateVisible() => ShowUndone(shown: true, usable: false);

    protected override void StateInteractable() => ShowUndone(shown: true, usable: true);

    protected override void StateDone()
    {
        ShowItem(shown: false, usable: false);
        socket.InteractionDone();
    }

    private void ShowUndone(bool shown, bool usable)
    {
        socket.ResetSocket();
        ShowItem(shown, usable);
    }

    private void ShowItem(bool shown, bool usable)
    {
        grabbable.Body?.IsKinematic = !usable;
        grabbable.Enabled = usable;
        grabState = shown;
    }
}
