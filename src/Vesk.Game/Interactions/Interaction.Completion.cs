using Vesk.Game.Players;
using Vesk.Net;

namespace Vesk.Game.Interactions;

public abstract partial class Interaction
{
    private static readonly AppSlot<OnInteractionDoneHandler?> doneHandlers = new();
    private static readonly Request<Interaction, bool, bool> done = DoneRequest(2120583192);

    public delegate void OnInteractionDoneHandler(Interaction interact, bool resolvedCorrectly);

    /// <summary>Raised on the server, once the state and the correctness have been written.</summary>
    public static event OnInteractionDoneHandler OnInteractionDone
    {
        add => doneHandlers.Value += value;
        remove => doneHandlers.Value -= value;
    }

    /// <summary>Asks the server to complete this interaction. The first request to find it Interactable wins.</summary>
    /// <param name="force">Completes at once what would wait for several players. Only the host's counts.</param>
    public virtual void InteractionDoneServerRpc(bool _resolvedCorrectly, bool force) =>
        done.Send(this, _resolvedCorrectly, force);

    /// <summary>The completion itself, for code that already runs on the server.</summary>
    public virtual void InteractionDoneWithoutRpc(bool _resolvedCorrectly)
    {
        if (!IsServer || actualState.Value != State.Interactable)
            return;

        SetState(State.Done);
        resolvedCorrectly.Value = _resolvedCorrectly;
        Guard.Raise(doneHandlers.Value, this, (handler, interact) => handler(interact, _resolvedCorrectly));
    }

    /// <summary>On the server, whether it is this client's turn to act.</summary>
    internal bool IsOpenTo(ulong clientId) => actualState.Value == State.Interactable && MayComplete(clientId);

    /// <summary>The completion request under some id. Whichever it is, the sender is vetted the same way.</summary>
    protected static Request<Interaction, bool, bool> DoneRequest(uint messageId) =>
        new(messageId, Wire.Bool, Wire.Bool, static (self, correct, force, sender) =>
        {
            if (self.MayComplete(sender))
                self.OnDoneRequested(correct, force && sender == NetSession.ServerId, sender);
        });

    /// <summary>What the server does with a completion request from someone who may make it.</summary>
    protected virtual void OnDoneRequested(bool _resolvedCorrectly, bool force, ulong sender) =>
        InteractionDoneWithoutRpc(_resolvedCorrectly);

    /// <summary>On the server: the host may always, and a remote client if it was admitted in one of the roles.</summary>
    protected bool MayComplete(ulong clientId) =>
        clientId == NetSession.ServerId
        || string.IsNullOrEmpty(interactionRole)
        || (NetGameManager.S?.AdmittedRole(clientId) is { } role && RoleText.Includes(interactionRole, role));
}
