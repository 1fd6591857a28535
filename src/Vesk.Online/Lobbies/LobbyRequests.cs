namespace Vesk.Online.Lobbies;

/// <param name="Player">The creator's own member record.</param>
public sealed record NewLobby(
    string Name,
    int MaxPlayers,
    bool IsPrivate = false,
    string? Password = null,
    LobbyMember? Player = null,
    Dictionary<string, LobbyValue>? Data = null);

public sealed record JoinOptions(string? Password = null, LobbyMember? Player = null);

/// <summary>The code travels in the body, where no access log keeps it.</summary>
public sealed record JoinByCode(string Code, JoinOptions Options);

/// <summary>Asks for public lobbies, newest first. Full ones are listed too.</summary>
public sealed record LobbyQuery(int Count = 10, string? NameContains = null);

/// <summary>The answer to a watch: whether the caller is still a member.</summary>
/// <param name="WasLost">The seat went by a mishap, and not because the member or the lobby's creator wanted it.</param>
public sealed record SeatStatus(bool IsSeated, bool WasLost = false)
{
    /// <summary>A member that has not been heard from for this long loses its seat, so that it can come back.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>How long the service keeps a watch waiting before it says that nothing happened.</summary>
    public static readonly TimeSpan Wait = ServiceConnection.Timeout - TimeSpan.FromSeconds(5);
}
