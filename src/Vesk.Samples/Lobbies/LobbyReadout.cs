using CoopRig.Player;
using Vesk.Engine.UI;
using Vesk.Online.Lobbies;

namespace Vesk.Samples.Lobbies;

/// <summary>Shows the bench's joined lobby, whose code another window needs in order to join it.</summary>
public sealed class LobbyReadout : Component
{
    public required TestLobby bench;
    public Label lobbyName = null!, code = null!, players = null!;

    private Lobby? shown;

    protected override void OnFrame()
    {
        if (bench.joinedLobby is not { } lobby || ReferenceEquals(lobby, shown))
            return;

        shown = lobby;
        (lobbyName.Text, code.Text, players.Text) = (lobby.Name, lobby.Code, $"{lobby.Players.Count} / {lobby.MaxPlayers}");
    }
}
