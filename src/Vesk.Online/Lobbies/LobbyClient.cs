using Vesk.Online.SignIn;

namespace Vesk.Online.Lobbies;

/// <summary>
/// The lobby service. A member keeps its seat by fetching the lobby or sending heartbeats,
/// and a lobby lives while its host sends heartbeats.
/// </summary>
public sealed class LobbyClient(ServiceConnection connection, SignInClient signIn)
{
    readonly Dictionary<string, LobbyWatch> watches = [];

    public Task<Lobby> CreateAsync(NewLobby lobby) => connection.CallAsync<Lobby>(HttpMethod.Post, "lobbies", lobby);

    public Task<Lobby> JoinByCodeAsync(string code, JoinOptions? options = null) =>
        connection.CallAsync<Lobby>(HttpMethod.Post, "lobbies/join", new JoinByCode(code, options ?? new()));

    public Task<Lobby> JoinByIdAsync(string lobbyId, JoinOptions? options = null) =>
        connection.CallAsync<Lobby>(HttpMethod.Post, $"{PathOf(lobbyId)}/members", options ?? new());

    /// <summary>Joins the newest public lobby that has a free seat and no password.</summary>
    public Task<Lobby> QuickJoinAsync() => connection.CallAsync<Lobby>(HttpMethod.Post, "lobbies/quick-join");

    public Task<List<Lobby>> QueryAsync(LobbyQuery? query = null) =>
        connection.CallAsync<List<Lobby>>(HttpMethod.Post, "lobbies/query", query ?? new());

    public Task<Lobby> GetAsync(string lobbyId) => connection.CallAsync<Lobby>(HttpMethod.Get, PathOf(lobbyId));

    /// <summary>Sets the given keys and keeps the others. For the host only.</summary>
    public Task<Lobby> UpdateAsync(string lobbyId, Dictionary<string, LobbyValue> data) =>
        connection.CallAsync<Lobby>(HttpMethod.Patch, PathOf(lobbyId), data);

    /// <summary>Sets the given keys of a member and keeps the others. For that member only.</summary>
    public Task<Lobby> UpdatePlayerAsync(string lobbyId, string playerId, Dictionary<string, LobbyValue> data) =>
        connection.CallAsync<Lobby>(HttpMethod.Patch, PathOf(lobbyId, playerId), data);

    public Task HeartbeatAsync(string lobbyId) => connection.CallAsync(HttpMethod.Post, $"{PathOf(lobbyId)}/heartbeat");

    /// <summary>Leaves the lobby or, as its host, kicks another member.</summary>
    public Task RemovePlayerAsync(string lobbyId, string playerId)
    {
        Task call = connection.CallAsync(HttpMethod.Delete, PathOf(lobbyId, playerId));
        if (playerId == signIn.PlayerId)
            watches.GetValueOrDefault(lobbyId)?.ExpectLeaving(call);
        return call;
    }

    public Task DeleteAsync(string lobbyId)
    {
        Task call = connection.CallAsync(HttpMethod.Delete, PathOf(lobbyId));
        watches.GetValueOrDefault(lobbyId)?.ExpectDeletion(call);
        return call;
    }

    /// <summary>Reports the end of this player's membership, once, even if it happened while the network was down.</summary>
    /// <param name="onKicked">The player was kicked or timed out, or the lobby went by someone else's doing.</param>
    /// <param name="onDeleted">The lobby went at this player's own request. Leaving calls neither.</param>
    public async Task WatchAsync(string lobbyId, Action onKicked, Action onDeleted)
    {
        watches.GetValueOrDefault(lobbyId)?.Stop();
        var watch = watches[lobbyId] = new LobbyWatch(connection, $"{PathOf(lobbyId)}/watch");
        await watch.RunAsync(onKicked, onDeleted);
        if (watches.GetValueOrDefault(lobbyId) == watch)
            watches.Remove(lobbyId);
    }

    internal void StopWatching()
    {
        foreach (var watch in watches.Values.ToArray())
            watch.Stop();
    }

    static string PathOf(string lobbyId) => $"lobbies/{Segment(lobbyId)}";

    static string PathOf(string lobbyId, string playerId) => $"{PathOf(lobbyId)}/members/{Segment(playerId)}";

    // Escaping leaves dots alone, and ".." would turn a call on a member into one on its lobby.
    static string Segment(string id) => Uri.EscapeDataString(id).Replace('.', '_');
}
