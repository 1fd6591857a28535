using Vesk.Game.Core;
using Vesk.Game.Core.PopUps;
using Vesk.Game.Online;
using Vesk.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Online.VeskLobbyManager;

namespace Vesk.Game.Menus.Lobbies;

/// <summary>What the lobby screen and the in-game overlay have in common: following the lobby, and the way out of it.</summary>
public abstract class LobbyScreen : Component
{
    private long? shownVersion;

    protected static VeskLobbyManager Lobbies => VeskM.S.VeskLobby;

    /// <summary>Asks first. The host's leaving closes the lobby.</summary>
    public virtual void LeaveLobby()
    {
        if (Lobbies.PlayerIsHost())
            Notices.Confirm("SureCloseLobby", question => Lobbies.CloseLobby(e => ReportFailure(e, question)));
        else
            Notices.Confirm("SureLeaveLobby", question => Lobbies.LeaveLobby(e => ReportFailure(e, question)));
    }

    /// <summary>Most polls bring nothing new, and then the rows stay as they are.</summary>
    public void JoinedLobbyUpdated(object? sender, LobbyEventArgs e)
    {
        if (e.lobby.Version == shownVersion)
            return;

        shownVersion = e.lobby.Version;
        Show(e.lobby);
    }

    public void KickedFromLobby(object? sender, EventArgs e) => VeskM.S.VeskScene.LoadConnectionOptions();

    public void LobbyLeft(object? sender, EventArgs e) => VeskM.S.VeskScene.LoadConnectionOptions();

    public void LobbyClosed(object? sender, EventArgs e) => VeskM.S.VeskScene.LoadConnectionOptions();

    public void ConnectionWithLobbyLost(object? sender, EventArgs e) { }

    protected abstract void Show(Lobby lobby);

    protected void ReportFailure(ServiceException e) => this.ReportLobbyFailure(e.Message);

    /// <summary>For a call that showed no wait; a question that asked for it goes.</summary>
    protected void ReportFailure(ServiceException e, ConfirmationPanelController? question) =>
        this.ReportLobbyFailure(e.Message, question);

    protected override void OnFirstFrame()
    {
        Lobbies.KickedFromLobbyEvent += KickedFromLobby;
        Lobbies.LobbyClosedEvent += LobbyClosed;
        Lobbies.JoinedLobbyUpdateEvent += JoinedLobbyUpdated;
        Lobbies.LeftLobbyEvent += LobbyLeft;
    }

    protected override void OnDisable()
    {
        Lobbies.KickedFromLobbyEvent -= KickedFromLobby;
        Lobbies.LobbyClosedEvent -= LobbyClosed;
        Lobbies.JoinedLobbyUpdateEvent -= JoinedLobbyUpdated;
        Lobbies.LeftLobbyEvent -= LobbyLeft;
    }
}
