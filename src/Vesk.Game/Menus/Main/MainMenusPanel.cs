using Vesk.Engine.UI;
using Vesk.Game.Core;

namespace Vesk.Game.Menus.Main;

/// <summary>One panel of the main menu: it reads its own fields and calls the menu's controller.</summary>
public abstract class MainMenusPanel : Component
{
    public required MainMenuCanvasController mmcc;

    protected static string UserName => VeskM.S.VeskPlayer.GetPlayerInfo().loggedUserName;

    /// <summary>Each time the panel has been shown.</summary>
    public virtual void Init() { }

    /// <summary>Tells the player if a text field of the panel is blank.</summary>
    protected bool CheckForm()
    {
        if (!Object.GetAllBelow<InputField>().Exists(field => string.IsNullOrWhiteSpace(field.Value)))
            return true;

        Log.Info("Algun campo de la seccion esta vacio");
        Notices.Error("FillAllFields");
        return false;
    }
}

public sealed class MainMenuBackButtonController : Component
{
    public required MainMenuCanvasController mmcc;
    public MainMenuCanvasController.PanelName targetPanel;

    public void GoBack() => mmcc.ChangePanel(targetPanel);
}
