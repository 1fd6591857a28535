using System.Net;

namespace Vesk.Online.Lobbies;

/// <summary>
/// The lobby service. A member keeps its seat by fetching the lobby or sending heartbeats,
/// and a lobby lives while its host sends heartbeats.
/// </summary>
public sealed class LobbyClient(ServiceConnection connection)
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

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
    public Task RemovePlayerAsync(string lobbyId, string playerId) =>
        connection.CallAsync(HttpMethod.Delete, PathOf(lobbyId, playerId));

    public Task DeleteAsync(string lobbyId) => connection.CallAsync(HttpMethod.Delete, PathOf(lobbyId));

    /// <summary>
    /// Completes the moment this player is out of the lobby, for whatever reason. It keeps one request waiting at the
    /// service, and asks about a state instead of for events, so nothing is missed while the network is down.
    /// </summary>
    /// <returns>Whether the seat was lost by a mishap, such as the service staying away for longer than it keeps one.</returns>
    public async Task<bool> WaitUntilRemovedAsync(string lobbyId, CancellationToken cancel)
    {
        for (DateTimeOffset? failingSince = null; ; cancel.ThrowIfCancellationRequested())
        {
            try
            {
                var seat = await connection.CallAsync<SeatStatus>(HttpMethod.Get, $"{PathOf(lobbyId)}/watch", cancel: cancel);

                // A service that was restarted knows nothing of the lobby, and so nothing of why it is gone.
                if (!seat.IsSeated)
                    return seat.WasLost || failingSince is not null;
                failingSince = null;
            }
            catch (ServiceException error)
            {
                var now = connection.Time.GetUtcNow();
                if (error.Status == HttpStatusCode.Unauthorized || now - (failingSince ??= now) >= SeatStatus.Timeout)
                    return true;
                await Task.Delay(RetryDelay, connection.Time, cancel);
            }
        }
    }

    private static string PathOf(string lobbyId) => $"lobbies/{Segment(lobbyId)}";

    private static string PathOf(string lobbyId, string playerId) => $"{PathOf(lobbyId)}/members/{Segment(playerId)}";

    // Escaping leaves dots alone, and ".." would turn a call on a member into one on its lobby.
    private static string Segment(string id) => Uri.EscapeDataString(id).Replace('.', '_');
}
