/*
 * Draws the joined lobby and the local player's settings, and hands the lobby actions to lcc,
 * which does the writing. Init must run first, as it fetches the dropdown and fills the whole
 * screen. After that lcc calls SetLobbyUIDataValues and InstantiateThisLobbyMembers when the lobby
 * changes, and SetUIPlayerReadyToggleValue after an accepted write. Voice chat does not pass
 * through lcc but is switched here on the chat manager.
 */
using System.Globalization;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Menus.Pickers;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Menus.Lobbies;

/// <summary>The lobby screen's view. The rows show the lobby's data, the ready mark and the dropdown the local record.</summary>
public sealed class LobbyPanelController : LobbyView
{
    public required LobbyCanvasController lcc;
    public Label lobbyExerciseText = null!;
    public Label lobbyExerciseStatement = null!;
    public SceneObject startGameBtn = null!;
    public SceneObject changeExerciseBtn = null!;
    public SceneObject playerReadyButton = null!;
    public SceneObject playerReadyIcon = null!;
    public LobbyExerciseSelectionlWindowController ESWC = null!;
    public VoiceChatMenuController VCMC = null!;
    public LocalizedDropdown rolSelector = null!;
    public SceneObject voiceChatMutedIcon = null!;

    private Dropdown rolSelectorDropdown = null!;

    private static PlayerInfo LocalPlayer => VeskM.S.VeskPlayer.GetPlayerInfo();

    public void Init()
    {
        rolSelectorDropdown = rolSelector.Dropdown;
        // The roles must be on offer before SetRolDropdownValue selects one at the end of Init.
        SetRolSelectionDropdownValues();
        CloseExerciseSelectionWindow();
        CloseVoiceChatMenuWindow();
        ShowMutedIcon();
        SetLobbyUIDataValues();
        InstantiateThisLobbyMembers();

        // Decided once here: the host can start and change the exercise, and a guest can only
        // report ready.
        var isHost = Lobbies.PlayerIsHost();
        (startGameBtn.Active, changeExerciseBtn.Active, playerReadyButton.Active) = (isHost, isHost, !isHost);
        SetUIPlayerReadyToggleValue();
        SetRolDropdownValue();
    }

    public void SetLobbyUIDataValues()
    {
        if (Lobbies.joinedLobby is not { } lobby)
            return;

        ShowHeading(lobby);
        // A missing key gives null, which fails to parse and shows "?" with the unknown-exercise
        // text.
        var exercise = lobby.Data.GetValueOrDefault(Lobbies.lobbyExerciseIDKey)?.Value;
        var isNumber = int.TryParse(exercise, CultureInfo.InvariantCulture, out var id);
        // Ids count from 0 and the label from 1, so id 0 shows as "1". Adding a long keeps the
        // largest int from overflowing.
        lobbyExerciseText.Text = isNumber ? $"{id + 1L}" : "?";
        // A number without a matching exercise still shows in the label above, but gets the
        // unknown-exercise statement.
        if (isNumber && VeskM.S.UT6DataM.GetEjercicios().ContainsKey(id))
            lobbyExerciseStatement.ShowTerm(localizationTables.Ejercicios, id);
        else
            lobbyExerciseStatement.ShowTerm(localizationTables.PopUpMessages, "UnknownExercise");
    }

    public void InstantiatePlayerLabel(LobbyMember player) => AddRow<LobbyMemberLabelController>(player).parentController = this;

    public void SetRolSelectionDropdownValues() => rolSelector.Offer<PlayerRol>();

    /// <summary>
    /// SetWithoutNotify keeps this from coming back as a player's choice and being written to the
    /// lobby. The role's number serves as the dropdown position, so the offered order must match
    /// the enum's numbers.
    /// </summary>
    public void SetRolDropdownValue() => rolSelectorDropdown.SetWithoutNotify((int)LocalPlayer.rol);

    public void SetUIPlayerReadyToggleValue() => playerReadyIcon.Active = LocalPlayer.isReady;

    public void StartGame() => lcc.LobbyStartGame();

    public void ChangePlayerReadyValue() => lcc.ChangePlayerReadyValue();

    public void ChangePlayerRolValue(int rolValue) => lcc.ChangePlayerRolValue(rolValue);

    public void LeaveLobby() => lcc.LeaveLobby();

    public void KickPlayerFromLobby(string playerId) => lcc.KickPlayerFromLobby(playerId);

    public void OpenExerciseSelectionWindow() => ESWC.Show();

    public void CloseExerciseSelectionWindow() => ESWC.Hide();

    public void OpenVoiceChatMenuWindow() => VCMC.Object.Active = true;

    public void CloseVoiceChatMenuWindow() => VCMC.Object.Active = false;

    public void SwitchVoiceChat()
    {
        VeskM.S.VeskChat.SwitchVoiceChat();
        // Comes after the switch, because the icon is read from the new setting.
        ShowMutedIcon();
    }

    protected override void InstantiateRow(LobbyMember player) => InstantiatePlayerLabel(player);

    private void ShowMutedIcon() => voiceChatMutedIcon.Active = !VeskM.S.VeskChat.voiceChatEnabled;
}
