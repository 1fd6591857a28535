using Vesk.Game.Core;
using Vesk.Online.Lobbies;

namespace Vesk.Game.Menus.Lobbies;

/// <summary>Shows the lobby during a game and offers the way out. It follows the polls while hidden too.</summary>
public sealed class InGameLobbyCanvasController : LobbyScreen
{
    public InGameLobbyPanelController llpc = null!;

    private bool wasCaptured;

    internal static bool IsOffline => VeskM.S.VeskPlayer.GetPlayerInfo().connection == VeskPlayerManager.PlayerConnection.Offline;

    public override void LeaveLobby()
    {
        if (IsOffline)
            Notices.Confirm("SureLeaveExercise", VeskM.S.VeskScene.LoadConnectionOptions);
        else
            base.LeaveLobby();
    }

    public void ShowHideInGameLobbyBtn() => llpc.Object.Active = !llpc.Object.Active;

    public void InstantiateThisLobbyMembers(Lobby lobby) => Show(lobby);

    protected override void Show(Lobby lobby) => llpc.InstantiateThisLobbyMembers();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        llpc.Init();
        llpc.Object.Active = false;
    }

    // Taking the mouse back means walking on, and the open panel would stand over the ward's own buttons.
    protected override void OnFrame()
    {
        var isCaptured = App.Input.CursorLocked;
        if (isCaptured && !wasCaptured)
            llpc.Object.Active = false;
        wasCaptured = isCaptured;
    }
}
