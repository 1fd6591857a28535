/*
 * Builds the prefabs for the pop-up manager and the canvas that pop-ups stand on. NewManager wraps
 * the four private builders in templates. A builder makes its panel's controller, an emblem and
 * the buttons bound to that controller, and passes them to PopUp, which puts them on a card over a
 * scrim and wires the keys.
 */
using Vesk.Engine.UI;
using Vesk.Game.Core.PopUps;
using Vesk.Game.Core.Widgets;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interface;

/// <summary>The four kinds of pop-up, and the canvas that each scene keeps for them.</summary>
public static class PopUps
{
    /// <summary>
    /// Has to stay above the 50 that LobbyOverlay gives its canvas, or the lobby's panel would
    /// cover a pop-up.
    /// </summary>
    private const int AboveEverything = 100;

    public static VeskPopUpManager NewManager() => new()
    {
        errorPanelPrefab = new Template(Error),
        processingPanelPrefab = new Template(Processing),
        confirmationPanelPrefab = new Template(Confirmation),
        feedBackPanelPrefab = new Template(FeedBack),
    };

    /// <summary>The size counts only while a headset has the canvas standing in the world.</summary>
    public static SceneObject ParentCanvas() => Stack().Named("PopUps").Sized(560, 400).With(
        new Canvas { Order = AboveEverything, NeverHidden = true, MetresPerUnit = 0.0009f, PixelsPerUnit = 1.5f },
        new PopUpParentCanvas(),
        new WithinHandReach());

    private static SceneObject Error()
    {
        // Made first because the button binds to it; the same instance must go to PopUp, which
        // fills its messageText and adds it to the scene.
        var panel = new ErrorPanelController();
        var emblem = Emblem(Icons.Exclamation, Tone.Danger, Tone.DangerWash);
        return PopUp(panel, emblem, PrimaryButton("Global/Accept", panel.CloseErrorPanel));
    }

    private static SceneObject Processing()
    {
        // The spinner goes on the icon's own object, so the disc behind it stands still.
        var emblem = Emblem(Icons.Waiting, Tone.Primary, Tone.PrimaryWash).Its<Icon>(icon => icon.Object.Add(new Spinner()));
        return PopUp(new ProcessingPanelController(), emblem);
    }

    private static SceneObject Confirmation()
    {
        var panel = new ConfirmationPanelController();
        return PopUp(
            panel,
            Emblem(Icons.Question, Tone.Warning, Tone.WarningWash),
            SecondaryButton("Global/Cancel", panel.CancelConfirmation),
            PrimaryButton("Global/Confirm", panel.Confirm));
    }

    private static SceneObject FeedBack()
    {
        var panel = new FeedBackPanelController();
        var emblem = Emblem(Icons.Check, Tone.Success, Tone.SuccessWash);
        return PopUp(panel, emblem, PrimaryButton("Global/Accept", panel.CloseFeedBackPanel));
    }

    /// <summary>Escape presses the first button and Enter the last.</summary>
    private static SceneObject PopUp(PopUpPanel panel, SceneObject emblem, params SceneObject[] buttons)
    {
        var modal = new Modal();
        var card = Card(
            Row(emblem).Justified(Align.Centre),
            Text("", size: 20, FontWeight.Medium).TextAligned(Align.Centre).Padded(0, 4).Its(out panel.messageText));
        // Processing passes no buttons, so it gets neither a button row nor key bindings, and
        // indexing the empty array would throw.
        if (buttons.Length > 0)
        {
            card.With(Row(buttons.Select(button => button.Growing())).Spaced(12).Padded(0, Theme.SmallGap, 0, 0));
            // The order of the arguments decides the keys: Confirmation passes Cancel, then
            // Confirm. With a single button, first and last are the same, and both keys press it.
            modal.Cancelled.Bind(buttons[0].Require<Button>().Press);
            modal.Accepted.Bind(buttons[^1].Require<Button>().Press);
        }

        // Only the card grows into place; the scrim around it keeps its full size.
        card.Wide(480).With(new AnimateOnEnable { startScale = new Vector2(0.92f), animSpeed = 24, animateAlpha = false });
        return Stack(card).Named("PopUp").Aligned(Align.Centre).Filled(Tone.Scrim, radius: 0)
            .With(new CanvasGroup(), modal, panel);
    }
}
