using Vesk.Engine.UI;
using static Vesk.Game.Menus.Main.MainMenuCanvasController;

namespace Vesk.Game.Menus.Main;

/// <summary>The choice of how to play, where every way back from a lobby or a game ends.</summary>
public sealed class ConnectionOptionsPanelController : MainMenusPanel
{
    public Label userNameText = null!;

    public override void Init() => userNameText.Text = UserName;

    public void GotoStarHosting() => mmcc.ChangePanel(PanelName.StartHosting);

    public void GotoOfflineMode() => mmcc.ChangePanel(PanelName.OfflineMode);

    public void GotoJoinLobbyByCode() => mmcc.ChangePanel(PanelName.JoinLobbyByCode);

    public void GotoSearchLobbies() => mmcc.ChangePanel(PanelName.SearchLobbies);

    public void LogOut() => mmcc.LogOut();
}
