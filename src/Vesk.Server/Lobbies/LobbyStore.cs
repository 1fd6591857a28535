/*
 * Keeps the open lobbies in one dictionary behind one lock. Public methods that touch it do their
 * whole work inside Locked, and private helpers such as Visit and Unseat rely on the lock being
 * held. Requests get back views made for the caller, not the lobbies themselves. A timer runs
 * Sweep, which removes lobbies and seats that have gone silent, and a lobby disappears with its
 * last seat.
 */
using Vesk.Online.Lobbies;
using Vesk.Server.Security;

namespace Vesk.Server.Lobbies;

/// <summary>All open lobbies, in memory, and who may do what to them. Safe to call from any thread.</summary>
public sealed partial class LobbyStore : IDisposable
{
    private const int CodeLength = 6, MaxPerPlayer = 10, MaxPerAddress = 500, MaxLobbies = 5000, MaxQueryCount = 100;

    /// <summary>
    /// New lobbies are added at the end, so searching from the back finds the newest first.
    /// </summary>
    private readonly OrderedDictionary<string, OpenLobby> lobbies = [];
    private readonly Lock gate = new();
    private readonly TimeProvider time;
    private readonly ITimer sweeper;

    public LobbyStore(TimeProvider time)
    {
        this.time = time;
        sweeper = time.CreateTimer(_ => Sweep(), null, SweepPeriod, SweepPeriod);
    }

    public Lobby Create(Caller caller, NewLobby request) => Locked(() =>
    {
        // The address limit counts by creator, even one who has left, but the player limit counts
        // by current host, so a lobby taken over by promotion counts for its new host.
        if (lobbies.Count >= MaxLobbies
            || lobbies.Values.Count(lobby => lobby.Creator.Address == caller.Address) >= MaxPerAddress
            || lobbies.Values.Count(lobby => lobby.HostId == caller.PlayerId) >= MaxPerPlayer)
            throw Refusals.TooMany("Too many lobbies are open.");

        // The lock is held until the lobby is added, so two creations cannot settle on the same
        // code.
        string code;
        do code = Secrets.NewCode(CodeLength);
        while (WithCode(code) is not null);

        var created = new OpenLobby(request, caller, code, time.GetUtcNow());
        lobbies.Add(created.Id, created);
        return created.ViewFor(caller);
    });

    /// <summary>
    /// IdOfCode takes the lock a second time, which Lock allows on the same thread. Under one hold,
    /// the lobby cannot close between the lookup and the admission.
    /// </summary>
    public Lobby JoinByCode(Caller caller, string code, JoinOptions options) =>
        Locked(() => Visit(caller, IdOfCode(code.Trim()) ?? "").Admit(caller, options, time.GetUtcNow()));

    public Lobby JoinById(Caller caller, string id, JoinOptions options) =>
        Locked(() => Visit(caller, id).Admit(caller, options, time.GetUtcNow()));

    public Lobby QuickJoin(Caller caller) => Locked(() =>
        lobbies.Values.LastOrDefault(lobby =>
            lobby.IsListedFor(caller) && lobby.IsOpenToAnyone && lobby.SeatOf(caller.PlayerId) is null)
            ?.Admit(caller, new JoinOptions(), time.GetUtcNow())
        ?? throw Refusals.NotFound("No lobby is open to join."));

    /// <summary>
    /// ToList runs the lazy query while the lock is held; returned unevaluated, it would read the
    /// dictionary outside it.
    /// </summary>
    public List<Lobby> Query(Caller caller, LobbyQuery query) => Locked(() =>
    {
        Refusals.Require(query.Count is >= 1 and <= MaxQueryCount, $"A query asks for 1 to {MaxQueryCount} lobbies.");
        var listed = lobbies.Values.Reverse().Where(lobby => lobby.IsListedFor(caller, query.NameContains));
        return listed.Take(query.Count).Select(lobby => lobby.ViewFor(caller)).ToList();
    });

    /// <summary>
    /// A lobby that is not listed for the caller is answered like a missing one, unless the caller
    /// has a seat in it.
    /// </summary>
    public Lobby Get(Caller caller, string id) => Locked(() =>
    {
        var lobby = Visit(caller, id);
        return lobby.IsListedFor(caller) || lobby.SeatOf(caller.PlayerId) is not null
            ? lobby.ViewFor(caller)
            : throw NoSuchLobby();
    });

    public Lobby Update(Caller caller, string id, Dictionary<string, LobbyValue> changes) => Locked(() =>
    {
        var lobby = VisitAsHost(caller, id);
        // Merge throws before changing anything, so the version rises only for changes that were
        // applied.
        lobby.Data.Merge(changes);
        lobby.Version++;
        return lobby.ViewFor(caller);
    });

    public Lobby UpdatePlayer(Caller caller, string id, string playerId, Dictionary<string, LobbyValue> changes) => Locked(() =>
    {
        var lobby = Visit(caller, id);
        if (playerId != caller.PlayerId)
            throw Refusals.Forbidden("A member writes only its own data.");

        SeatIn(lobby, playerId).Data.Merge(changes);
        lobby.Version++;
        return lobby.ViewFor(caller);
    });

    /// <summary>
    /// Leaving needs only a seat, while removing someone else needs the host.
    /// </summary>
    public void Remove(Caller caller, string id, string playerId) => Locked(() =>
    {
        var lobby = playerId == caller.PlayerId ? Visit(caller, id) : VisitAsHost(caller, id);
        Unseat(lobby, SeatIn(lobby, playerId), byMishap: false);
    });

    public void Delete(Caller caller, string id) => Locked(() =>
    {
        var lobby = VisitAsHost(caller, id);
        // If the creator has left and a promoted host deletes the lobby, its members are told of a
        // mishap; if the creator deletes it, they are not.
        Close(lobby, byMishap: caller.PlayerId != lobby.Creator.PlayerId);
    });

    public void Dispose() => sweeper.Dispose();

    /// <summary>Finds a lobby, and notes that the caller is still there if it is a member.</summary>
    private OpenLobby Visit(Caller caller, string id)
    {
        // A lobby of another environment is reported as missing, also when its code was right.
        if (!lobbies.TryGetValue(id, out var lobby) || lobby.Creator.Environment != caller.Environment)
            throw NoSuchLobby();

        // Sweep removes seats by LastSeen, so each request that comes through here keeps a
        // member's seat. For a caller without one, nothing is assigned.
        lobby.SeatOf(caller.PlayerId)?.LastSeen = time.GetUtcNow();
        return lobby;
    }

    private OpenLobby VisitAsHost(Caller caller, string id) =>
        Visit(caller, id) is var lobby && lobby.HostId == caller.PlayerId
            ? lobby
            : throw Refusals.Forbidden("Only the host may do that.");

    private OpenLobby? WithCode(string code) =>
        lobbies.Values.FirstOrDefault(lobby => lobby.Code.Equals(code, StringComparison.OrdinalIgnoreCase));

    private static Seat SeatIn(OpenLobby lobby, string playerId) =>
        lobby.SeatOf(playerId) ?? throw Refusals.NotFound("That player is not in the lobby.");

    private static Exception NoSuchLobby() => Refusals.NotFound("There is no such lobby.");
}
