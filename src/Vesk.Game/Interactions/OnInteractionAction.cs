namespace Vesk.Game.Interactions;

/// <summary>Raises an event on every peer when one interaction reaches one state.</summary>
public sealed class OnInteractionAction : Component
{
    public Interaction.State triggerState;

    public int interactionID;

    public readonly SceneEvent OnEvent = new();

    public void DoAction() => OnEvent.Raise();

    protected override void OnFirstFrame() => Interaction.interactions.GetValueOrDefault(interactionID)?.SetInteractionAction(this);
}
