/*
 * Tracks, in a replicated list, which players have made a touch, and finishes the interaction once
 * nobody still connected is left to make it. A peer whose role passes the check asks the server to
 * list it, which needs both a role and a spawned object, in either order. Each touch then reaches
 * the server as a done request, which ticks the sender's entry and looks at the whole list; a
 * player dropping out causes the same look.
 */
using System.Globalization;
using Vesk.Net;

namespace Vesk.Game.Interactions;

/// <summary>A touch that every player in one of its roles must make, such as washing their own hands.</summary>
public sealed class MultiUserDirectInteraction : DirectInteraction
{
    private static readonly Request<MultiUserDirectInteraction, ulong> addMeToList =
        new(719011981, Wire.PackedUInt64, static (self, id, sender) => self.Register(id, sender));

    private static readonly Request<Interaction, bool, bool> done = DoneRequest(1145511065);

    private static readonly ClientMessage<MultiUserDirectInteraction> triggerActions =
        new(2378321555, static self => self.RaiseActions(State.Done));

    /// <summary>Raises the actions of Done on every peer after each player's touch, not only after the last.</summary>
    public bool triggerEventsOnEachUserDone;

    /// <summary>One entry for each player, such as "2_False", rewritten as "2_True" at the touch and never removed.</summary>
    public readonly ReplicatedList<string> userInteractions = new(Wire.FixedText(29));

    private bool isPending;
    private NetSession? watched;

    /// <summary>
    /// Parsed afresh at each use, in list order: "2_True" gives (2, true).
    /// </summary>
    private IEnumerable<(ulong Id, bool IsDone)> Entries => userInteractions
        .Select(entry => entry.Split('_'))
        .Select(parts => (ulong.Parse(parts[0], CultureInfo.InvariantCulture), bool.Parse(parts[1])));

    public void AddMeToListServerRpc(ulong ID) => addMeToList.Send(this, ID);

    public override void InteractionDoneServerRpc(bool _resolvedCorrectly, bool force) => done.Send(this, _resolvedCorrectly, force);

    public void TriggerActionsClientRpc() => triggerActions.Send(this);

    /// <summary>Null for a player who never registered.</summary>
    public bool? DidUserCompletedInteraction(ulong netID) =>
        Entries.Where(entry => entry.Id == netID).Select(entry => (bool?)entry.IsDone).FirstOrDefault();

    public bool isDoneOnLocalPlayer() => DidUserCompletedInteraction(LocalClientId) == true;

    /// <summary>On the server. Nobody waits for a player who has dropped out.</summary>
    public bool CheckIfAllInteractionsDone() => Entries.All(entry => entry.IsDone || !Session.ConnectedClientIds.Contains(entry.Id));

    public override void SetInteractionRole(string? role, Func<string, bool>? check)
    {
        base.SetInteractionRole(role, check);
        // Before the spawn the request only stays pending, and OnNetSpawn sends it.
        isPending = true;
        RegisterIfPending();
    }

    /// <summary>
    /// A player who has already touched is shown Done while the shared state is still Interactable
    /// for the others.
    /// </summary>
    public override void OnStateChanged(State previousValue, State newValue) =>
        base.OnStateChanged(previousValue, newValue == State.Interactable && isDoneOnLocalPlayer() ? State.Done : newValue);

    protected override void OnNetSpawn()
    {
        base.OnNetSpawn();
        (watched = Session).ClientDisconnected += OnClientDisconnected;
        RegisterIfPending();
    }

    protected override void OnNetDespawn()
    {
        base.OnNetDespawn();
        // Taken from the session that was kept at the spawn, so the handler leaves the same one it
        // joined.
        watched?.ClientDisconnected -= OnClientDisconnected;
    }

    protected override void OnDoneRequested(bool _resolvedCorrectly, bool force, ulong sender)
    {
        // The position among the parsed entries is also the position in the list. A sender without
        // an entry gives -1 and changes nothing.
        if (!force && Entries.ToList().FindIndex(entry => entry.Id == sender) is >= 0 and var index)
            userInteractions[index] = Entry(sender, isDone: true);

        // With "2_True" and "5_False", the interaction stays open while player 5 is connected.
        if (force || CheckIfAllInteractionsDone())
            InteractionDoneWithoutRpc(_resolvedCorrectly);
        else if (triggerEventsOnEachUserDone)
            TriggerActionsClientRpc();
    }

    private static string Entry(ulong id, bool isDone) => string.Create(CultureInfo.InvariantCulture, $"{id}_{isDone}");

    private void RegisterIfPending()
    {
        if (!isPending || !IsSpawned)
            return;

        // Cleared before the check, so a role that fails it is not tried again until a role is
        // next set.
        isPending = false;
        if (interactionRole is not null && interactionCheck?.Invoke(interactionRole) == true)
            AddMeToListServerRpc(LocalClientId);
    }

    private void Register(ulong id, ulong sender)
    {
        // A peer can list only itself, and only once, so a repeated request cannot reset a touch
        // already made.
        if (id == sender && DidUserCompletedInteraction(id) is null)
            userInteractions.Add(Entry(id, isDone: false));
    }

    private void OnClientDisconnected(ulong clientId)
    {
        // At least one touch is required, or a list whose players had all left untouched would
        // count as finished.
        if (IsServer && Entries.Any(entry => entry.IsDone) && CheckIfAllInteractionsDone())
            InteractionDoneWithoutRpc(true);
    }
}
