using System.Globalization;
using System.Text.RegularExpressions;
using Vesk.Net;

namespace Vesk.Game.Interactions;

/// <summary>
/// Something a trainee does, known by the number in its object's name. The server owns its state, and every peer shows
/// that state through the four displays that each kind supplies.
/// </summary>
public abstract partial class Interaction : NetComponent
{
    private static readonly AppSlot<Dictionary<int, Interaction>> registry = new(_ => []);

    public readonly List<OnInteractionAction> onInteractionActions = [];

    public State initState = State.Visible;

    /// <summary>The numbers of the roles that may act, joined by "_". Without any, everybody may.</summary>
    public string? interactionRole;

    /// <summary>Whether the local player holds one of the given roles.</summary>
    public Func<string, bool>? interactionCheck;

    public int id;

    public InteractableType intType;

    public readonly Replicated<State> actualState = new(Wire.Enum<State>(), State.Visible);

    /// <summary>Reaches a client after the state does, so <see cref="StateDone"/> still sees the earlier value.</summary>
    public readonly Replicated<bool> resolvedCorrectly = new(Wire.Bool);

    private bool isShownUsable;

    public enum State
    {
        None,
        Hidden,
        Visible,
        Interactable,
        Done,
    }

    public static Dictionary<int, Interaction> interactions => registry.Value;

    /// <summary>The id that an object's name gives its interaction. Throws if the name holds no usable number.</summary>
    public static int NumberOf(SceneObject target) =>
        int.TryParse(NeitherDigitNorPoint().Replace(target.Name, ""), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"The name of '{target}' holds no usable interaction number.");

    /// <summary>Whether the player at this machine can do it now.</summary>
    public virtual bool IsUsableHere => isShownUsable;

    public virtual void SetInteractionAction(OnInteractionAction action) => onInteractionActions.Add(action);

    /// <summary>Does nothing on a client.</summary>
    public virtual void SetState(State newState)
    {
        if (IsServer)
            actualState.Value = newState;
    }

    /// <summary>Takes effect at the next change of state.</summary>
    public virtual void SetInteractionRole(string? role, Func<string, bool>? check) =>
        (interactionRole, interactionCheck) = (role, check);

    public virtual void ResetInteraction() => SetState(initState);

    public virtual void OnStateChanged(State previousValue, State newValue)
    {
        Display(newValue);
        if (previousValue != newValue)
            RaiseActions(newValue);
    }

    /// <summary>Throws if the name holds no usable number, which leaves the interaction unregistered.</summary>
    protected override void OnCreate()
    {
        id = NumberOf(Object);
        if (interactions.TryAdd(id, this))
            SetInteractionType();
        else
            Log.Error($"Interaction with ID: {id}already exists!!");
    }

    protected override void OnNetSpawn()
    {
        actualState.Changed += OnStateChanged;

        // The session runs the routine, which would not survive this object being switched off.
        if (IsServer)
            Session.StartRoutine(SetInitialState());
        else
            OnStateChanged(State.None, actualState.Value);
    }

    protected override void OnNetDespawn() => actualState.Changed -= OnStateChanged;

    protected override void OnDestroy()
    {
        if (interactions.GetValueOrDefault(id) == this)
            interactions.Remove(id);
    }

    /// <summary>Sets <see cref="intType"/> and tags each object that the trainee acts through.</summary>
    protected abstract void SetInteractionType();

    /// <summary>Like the other displays, it may be called several times in a row.</summary>
    protected abstract void StateHide();

    protected abstract void StateVisible();

    protected abstract void StateInteractable();

    protected abstract void StateDone();

    /// <summary>Tells the non-VR player's ray what an object is. One that has a tag already keeps it.</summary>
    protected void Tag(SceneObject target, InteractableType type)
    {
        if (target.Get<SetInteractableType>() is null)
            target.Add(new SetInteractableType { type = type, interaction = this });
    }

    protected void RaiseActions(State state)
    {
        foreach (var action in onInteractionActions.FindAll(each => each.triggerState == state))
            action.OnEvent.Raise();
    }

    [GeneratedRegex("[^.0-9]")]
    private static partial Regex NeitherDigitNorPoint();

    private IEnumerable<Wait> SetInitialState()
    {
        yield return Wait.PhysicsStep;
        if (!IsServer || IsDestroyed)
            yield break;

        var before = actualState.Value;
        SetState(initState);
        if (before == initState)
            OnStateChanged(State.None, before);
    }

    private bool IsForLocalPlayer() =>
        string.IsNullOrEmpty(interactionRole) || interactionCheck?.Invoke(interactionRole) != false;

    private void Display(State state)
    {
        isShownUsable = state == State.Interactable && IsForLocalPlayer();
        switch (state)
        {
            case State.Hidden:
                StateHide();
                break;
            case State.Interactable when isShownUsable:
                StateInteractable();
                break;
            case State.Visible or State.Interactable:
                StateVisible();
                break;
            case State.Done:
                StateDone();
                break;
        }
    }
}
