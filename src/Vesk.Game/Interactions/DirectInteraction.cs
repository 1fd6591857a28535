using Vesk.Engine.Input;
using Vesk.Engine.Physics;

namespace Vesk.Game.Interactions;

/// <summary>Done by touching a zone with a hand, or by clicking it without a headset.</summary>
public class DirectInteraction : Interaction
{
    /// <summary>Must trigger while a hand is in the zone. Without bindings, contact is enough.</summary>
    public InputAction InputToActivate = new();

    /// <summary>What is shown and hidden with the interaction.</summary>
    public required SceneObject interactionObj;

    public required Collider triggerCollider;

    public string handTag = "Hand";

    private DirectInteractionTrigger? triggerAction;

    public override bool IsUsableHere => base.IsUsableHere && triggerCollider.Enabled;

    /// <summary>The zone then stays off on this peer until the next change of state, whatever the server answers.</summary>
    public void NoVRDirectInteraction()
    {
        // Switched off first: on the host the request may bring this interaction round again before it returns.
        SwitchZone(false);
        InteractionDoneServerRpc(true, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        triggerAction = triggerCollider.Object.Add(new DirectInteractionTrigger { directInteraction = this, handTag = handTag });
    }

    protected override void OnFrame()
    {
        if (actualState.Value == State.Interactable
            && triggerCollider.Enabled
            && triggerAction is { handsOnReach.Count: > 0 }
            && (InputToActivate.Triggered || !InputToActivate.HasBindings))
        {
            NoVRDirectInteraction();
        }
    }

    protected override void SetInteractionType() => Tag(triggerCollider.Object, intType = InteractableType.Direct);

    protected override void StateHide() => Show(shown: false, usable: false);

    protected override void StateVisible() => Show(shown: true, usable: false);

    protected override void StateInteractable() => Show(shown: true, usable: true);

    protected override void StateDone() => Show(shown: true, usable: false);

    private void Show(bool shown, bool usable)
    {
        SwitchZone(usable);
        interactionObj.Active = shown;
    }

    private void SwitchZone(bool on) => (InputToActivate.Enabled, triggerCollider.Enabled) = (on, on);
}
