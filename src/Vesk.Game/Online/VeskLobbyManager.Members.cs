using System.Globalization;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Online;

// How players are written into a lobby and read back from it.
public sealed partial class VeskLobbyManager
{
    /// <summary>For the local player, a new record to create or join with; for anyone else, the lobby's own.</summary>
    public LobbyMember? GetCertainPlayerLobbyRawData(string ID)
    {
        if (ID != LocalId)
            return joinedLobby?.Players.Find(member => member.Id == ID);

        return new LobbyMember("", new()
        {
            [playerVRModeKey] = ForMembers(LocalPlayer.VRMode.ToString("D")),
            [lobbyBackendIDKey] = ForMembers(LocalPlayer.backendID.ToString(CultureInfo.InvariantCulture)),
            [playerRolKey] = ForMembers(LocalPlayer.rol.ToString("D")),
            [playerInteractorKey] = ForMembers(LocalPlayer.InteractorMode.ToString("D")),
            [playerConnectionKey] = ForMembers(LocalPlayer.connection.ToString("D")),
            [playerIsReadyKey] = ForMembers(LocalPlayer.isReady.ToString()),
            [loggedUserKey] = ForMembers(LocalPlayer.loggedUserName),
        });
    }

    /// <summary>The local player's live record, a new one for another member, or null for anyone absent.</summary>
    public PlayerInfo? GetPlayerLobbyInfo(string ID) =>
        ID == LocalId ? LocalPlayer : GetCertainPlayerLobbyRawData(ID) is { } member ? ReadMember(member) : null;

    /// <summary>A member as the lobby has it, even the local one. Null, and logged, if its data are garbled.</summary>
    public PlayerInfo? ReadMember(LobbyMember member)
    {
        try
        {
            return new PlayerInfo
            {
                VRMode = Choice<PlayerVRMode>(playerVRModeKey),
                rol = Choice<PlayerRol>(playerRolKey),
                InteractorMode = Choice<InteractorMode>(playerInteractorKey),
                connection = Choice<PlayerConnection>(playerConnectionKey),
                isReady = bool.TryParse(Text(playerIsReadyKey), out var isReady) ? isReady : throw Bad(playerIsReadyKey),
                loggedUserName = Text(loggedUserKey),
                authID = member.Id,
                backendID = Number<ulong>(lobbyBackendIDKey),
            };
        }
        catch (FormatException error)
        {
            Log.Warning(error.Message);
            return null;
        }

        string Text(string key) => member.Data.GetValueOrDefault(key)?.Value ?? throw Bad(key);

        T Number<T>(string key) where T : struct, INumber<T> =>
            T.TryParse(Text(key), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : throw Bad(key);

        T Choice<T>(string key) where T : struct, Enum =>
            (T)Enum.ToObject(typeof(T), Number<int>(key)) is var choice && Enum.IsDefined(choice) ? choice : throw Bad(key);

        FormatException Bad(string key) => new($"Lobby member {member.Id} counts as absent: no usable {key}.");
    }

    /// <summary>In the lobby's order, without garbled members.</summary>
    public List<PlayerInfo> GetAllLobbyPlayersInfo() =>
        [.. (joinedLobby?.Players ?? []).Select(member => GetPlayerLobbyInfo(member.Id)).OfType<PlayerInfo>()];

    /// <summary>Each role that somebody plays, spectators included.</summary>
    public List<PlayerRol> GetCurrentPlayerRoles() => LocalPlayer.connection == PlayerConnection.Offline
        ? [LocalPlayer.rol]
        : [.. GetAllLobbyPlayersInfo().Select(player => player.rol).Distinct()];

    public void PrintPlayersData(Lobby lobby)
    {
        Log.Info("Lobby exercise: " + lobby.Data.GetValueOrDefault(lobbyExerciseIDKey)?.Value);
        Log.Info("Players in this lobby:");
        foreach (var member in lobby.Players)
            Log.Info($"Player Name: {member.Data.GetValueOrDefault(loggedUserKey)?.Value} / Player ID: {member.Id}");
    }

    private static LobbyValue ForMembers(string value) => new(value, Visibility.Member);

    private static LobbyValue ForAnyone(string value) => new(value, Visibility.Public);
}
