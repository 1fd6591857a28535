/*
 * Builds the lobby screen: a card with header, members, choices and footer, and beside it in the
 * same stack the exercise picker and the voice window. One LobbyPanelController is passed through
 * the builders, which store their labels and widgets in its fields and bind their controls to its
 * methods. A field is therefore empty until the part that fills it has been built.
 */
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Core.Widgets;
using Vesk.Game.Menus.Lobbies;
using Vesk.Game.Menus.Pickers;
using Vesk.Game.Online;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Content.Menus.MenuWidgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Menus;

/// <summary>The lobby screen and its two windows.</summary>
public static class LobbyMenu
{
    public static SceneObject Build()
    {
        // Screen and view refer to each other, so the screen is made first and gets its link to
        // the view afterwards.
        var screen = new LobbyCanvasController();
        var view = new LobbyPanelController { lcc = screen, lobbyMemberLabelPrefab = new Template(MemberRows.InLobby) };
        screen.lpc = view;
        // The picker's controller is stored in the view and passed to Build in one expression, so
        // both hold the same instance.
        return Stack(
                Card(
                    Header(view),
                    Divider(),
                    Row(Members(view).Growing(), Choices(view).Wide(420)).Aligned(Align.Stretch).Spaced(24).Growing(),
                    Footer(view)).Sized(1160, 640).With(view),
                ExercisePicker.Build(view.ESWC = new LobbyExerciseSelectionlWindowController { lcc = screen }),
                VoiceWindow(view))
            .Named("Menu").Aligned(Align.Centre).With(screen);
    }

    /// <summary>
    /// The name, visibility and code are left for code to fill through the view; the name is cut
    /// with an ellipsis, as it can be of any length.
    /// </summary>
    private static SceneObject Header(LobbyPanelController view) => Row(
        Column(Title().Truncating().Its(out view.lobbyNameText), Note("").Its(out view.lobbyVisibilityText)).Growing(),
        Note("Lobby/CodeHint").TextAligned(Align.End).Wide(230),
        CodePlate(out view.lobbyCodeText, size: 36)).Spaced(Theme.Gap);

    /// <summary>
    /// The member column starts empty, and the spacer below it keeps the hint at the foot of the
    /// card.
    /// </summary>
    private static SceneObject Members(LobbyPanelController view) => Column(
        Caption("Lobby/Members"),
        Column().Named("Members").Spaced(Theme.SmallGap).As(out view.lobbyMembersParent),
        Spacer(),
        Caption("Lobby/RolesHint")).Spaced(Theme.SmallGap);

    /// <summary>
    /// The exercise box takes the spare height, and the role selector keeps its place beneath it.
    /// The selector reports the index of the chosen option.
    /// </summary>
    private static SceneObject Choices(LobbyPanelController view) => Column(
        ExercisePicker.Chosen(
            out view.lobbyExerciseText, out view.lobbyExerciseStatement, lines: 11,
            SecondaryButton("Lobby/ChangeExercise", view.OpenExerciseSelectionWindow).As(out view.changeExerciseBtn)).Growing(),
        Captioned("MainMenu/Role", Selector("Role", out view.rolSelector, view.ChangePlayerRolValue))).Spaced(12);

    /// <summary>
    /// Start and Ready are alternatives, and Ready begins hidden. The view keeps the whole row of
    /// each, hint included, so that showing or hiding one takes its hint along.
    /// </summary>
    private static SceneObject Footer(LobbyPanelController view) => Row(
        SecondaryButton("Lobby/Leave", view.LeaveLobby, Icons.Leave),
        VoiceButton.Build(view.SwitchVoiceChat, out view.voiceChatMutedIcon),
        SecondaryButton("Lobby/Volume", view.OpenVoiceChatMenuWindow, Icons.Speaker),
        MainAction("Lobby/StartHint", PrimaryButton("Lobby/Start", view.StartGame)).As(out view.startGameBtn),
        MainAction("Lobby/ReadyHint", ReadyButton(view)).Inactive().As(out view.playerReadyButton)).Spaced(12);

    /// <summary>
    /// The hint takes the room that is left, while the button keeps a width of 220.
    /// </summary>
    private static SceneObject MainAction(string hint, SceneObject button) =>
        Row(Note(hint).TextAligned(Align.End).Growing(), button.Wide(220)).Spaced(Theme.Gap).Growing();

    /// <summary>A button with a box in it, ticked while the player is ready.</summary>
    private static SceneObject ReadyButton(LobbyPanelController view) => Row(
            Stack(Glyph(Icons.Check, Tone.Primary, size: 20).As(out view.playerReadyIcon))
                .Sized(24, 24).Aligned(Align.Centre).Filled(Tone.Surface, radius: 6),
            Text("Lobby/ImReady", Theme.BodySize, FontWeight.SemiBold, Tone.Surface))
        .Named("ReadyButton").Tall(Theme.ControlHeight).Spaced(12).Justified(Align.Centre)
        .Clickable(view.ChangePlayerReadyValue, Tone.Primary);

    private static SceneObject VoiceWindow(LobbyPanelController view)
    {
        // The chat manager must exist before the screen is built, because both volumes are read
        // from it here, once.
        var (voice, chat) = (view.VCMC = new VoiceChatMenuController(), VeskM.S.VeskChat);
        return Window(
            "Lobby/VoiceChat", view.CloseVoiceChatMenuWindow, width: 560, height: null,
            Volume("Lobby/IncomingVoice", chat.IncomingVolume, chat.SetIncomingVolume).Its(out voice.incomingVoiceFS),
            Volume("Lobby/OutgoingVoice", chat.OutgoingVolume, chat.SetOutgoingVolume).Its(out voice.outgoingVoiceFS),
            Note("Lobby/VoiceHint")).With(voice);
    }

    /// <summary>
    /// Joins a slider and a number field through a FormSlider. Moving the slider sets the volume
    /// and updates the field; submitting the field sets the slider, and then the field is written
    /// again from the slider.
    /// </summary>
    private static SceneObject Volume(string term, float percent, Action<float> setPercent)
    {
        var form = new FormSlider();
        // Rounded because the slider moves in whole steps: 66.7 starts at 67. SliderBar sets this
        // value before it binds setPercent, so opening the screen does not write the rounded
        // volume back.
        var row = Row(
            SliderBar(out form.slider, 0, VeskChatManager.LoudestPercent, MathF.Round(percent), step: 1, setPercent).Growing(),
            TextField(out form.sliderValueInputField, hint: "Lobby/Percent", maxLength: 3).Wide(72),
            Body("Lobby/Percent"));
        form.slider.Changed.Bind(form.ChangeSliderValue);
        // Must be bound before the handler below, which reads the slider's value after this one
        // has set it.
        form.sliderValueInputField.Submitted.Bind(form.SetSliderValue);

        // What was typed may be out of range or no number at all, and the field should show the volume that holds.
        form.sliderValueInputField.Submitted.Bind(_ => form.ChangeSliderValue(form.slider.Value));
        // The form goes on the returned widget, where VoiceWindow looks it up with Its.
        return Captioned(term, row.Spaced(Theme.SmallGap)).With(form);
    }
}
