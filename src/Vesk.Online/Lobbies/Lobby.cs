namespace Vesk.Online.Lobbies;

/// <summary>Who may read a value: anyone who sees the lobby, or its members only.</summary>
public enum Visibility { Public, Member }

public sealed record LobbyValue(string Value, Visibility Visibility);

/// <summary>A member of a lobby. The id is empty in a record that is about to join, and in an outsider's view.</summary>
public sealed record LobbyMember(string Id, Dictionary<string, LobbyValue> Data);

/// <summary>A lobby as one caller may see it. Outsiders get no join code, no player ids and only the public values.</summary>
/// <param name="Players">In the order in which they joined.</param>
/// <param name="Version">Grows with every change, so that answers that overtook each other can be told apart.</param>
public sealed record Lobby(
    string Id,
    string Code,
    string Name,
    int MaxPlayers,
    bool IsPrivate,
    string HostId,
    List<LobbyMember> Players,
    Dictionary<string, LobbyValue> Data,
    long Version);
