/*
 * Builds the question panels as a card on a world canvas with a solid back behind it. OneOf,
 * ManyOf and Sliders each choose an interaction and its rows and pass them to Panel, which lays
 * out the card and binds showing, hiding and the verdict to the interaction's events. Panel also
 * fills the interaction's titleText, contentPanel and panel fields, so code that uses those has to
 * run after it.
 */
using Vesk.Content.Interface;
using Vesk.Content.Models.Kit;
using Vesk.Engine.UI;
using Vesk.Game.Core.Widgets;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using Vesk.Net;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interactions;

/// <summary>A row of a slider question: the slider's range and step, and the values that are right.</summary>
public sealed record Quantity(string Term, float Min, float Max, float Step, float CorrectMin, float CorrectMax, Action<float>? Follow = null);

/// <summary>
/// Builds question panels. Each is centred on the object returned, read from its +Z side, and out of sight until its
/// step comes. Questions other than sliders get their texts from the terms of their id.
/// </summary>
public static class Questions
{
    /// <summary>
    /// In metres. At 480 units to the metre the card is 0.9 × 480 = 432 units wide, which is the
    /// room that paddings and text sizes share.
    /// </summary>
    public const float Width = 0.9f;

    // Few units to the metre make large type, which reads from across the bed.
    private const float Units = 480;

    private static readonly Shape Back =
        new(m => m.Box(Finish.Teal, default, new(Width + 2 * PanelBack.Margin, 1, 0.012f), 0.005f), Finish.Glowing);

    /// <summary>
    /// Passes no validation to Panel, so this card has no Validate button, unlike those of ManyOf
    /// and Sliders.
    /// </summary>
    public static SceneObject OneOf(int id, ButtonPanelInteraction? question = null)
    {
        question ??= new ButtonPanelInteraction();
        question.optionPrefab = QuestionRows.Choice;
        return Panel(id, question, "Game/ChooseOne");
    }

    public static SceneObject ManyOf(int id, TogglePanelInteraction? question = null)
    {
        // A caller may bring its own kind of toggle question, as Objects does; only without one is
        // a plain one made.
        question ??= new TogglePanelInteraction();
        question.optionPrefab = QuestionRows.Tick;
        return Panel(id, question, "Game/ChooseAll", Validation(question));
    }

    /// <param name="objects">One for each option, in the options' order.</param>
    public static SceneObject Objects(int id, bool selectMissing, params IEnumerable<SceneObject> objects) =>
        ManyOf(id, new ObjectsQuestionaryInteraction
        {
            quizObjects = [.. objects],
            selectMissing = selectMissing,
            hideObjectsOnHideState = true,
        });

    public static SceneObject Sliders(int id, string titleTerm, params Quantity[] quantities)
    {
        var question = new SliderPanelInteraction();
        var panel = Panel(id, question, "Game/SetValues", Validation(question), titleTerm);
        // The rows can only go in now, as contentPanel is null until Panel has built the card.
        // They still stand above the Validate button, because the Options column already holds its
        // place there.
        question.contentPanel.With(quantities.Select(QuestionRows.Slider));
        return panel;
    }

    /// <summary>
    /// Also stores the button in the question's validateButton, so it is called for that effect as
    /// well as for the object it returns.
    /// </summary>
    private static SceneObject Validation<TRow, TValue>(ValuePanel<TRow, TValue> question)
        where TRow : ValueRow<TValue> where TValue : struct =>
        SecondaryButton("Game/Validate", question.ButtonValidate, Icons.Check).Bordered(Tone.Primary).Its(out question.validateButton)
            .Its<Button>(QuestionRows.SoftenResult);

    private static SceneObject Panel(int id, PanelInteraction question, string hint, SceneObject? validation = null, string title = "")
    {
        var card = Column(
                Row(
                    Caption(hint).Shrinking().Growing(),
                    Verdict("Game/Right", Icons.Check, Tone.Success).As(out var right),
                    Verdict("Game/Wrong", Icons.Cross, Tone.Danger).As(out var wrong)).Tall(30).Spaced(Theme.SmallGap),
                Heading(title).Its(out question.titleText),
                Column().Named("Options").Spaced(Theme.SmallGap).As(out question.contentPanel))
            .Padded(20, 14, 20, 20).Spaced(10).Filled(Tone.Surface, Theme.CardRadius).Bordered();
        if (validation is not null)
            card.With(validation);

        // Only the canvas and the back are switched on and off. The root that carries the
        // interaction and its NetObject stays active, so the interaction can still be told to show
        // itself.
        var canvas = WorldCanvas(Units, Width, card).Its(out question.panel).Inactive()
            .With(new CanvasGroup(), new AnimateOnEnable { animSpeed = 16, animateAlpha = false });
        // Lies 12 mm behind the canvas, on the side away from the reader. It is a sibling of the
        // canvas, not a child, so both events below must switch it too.
        var back = Back.Show("Back", castsShadow: false).At(0, 0, -0.012f).Inactive().With(new PanelBack { front = question.panel });
        question.panel.PixelsPerUnit = 1.5f;
        question.initState = Interaction.State.Hidden;
        question.OnShow.Bind(() => canvas.Active = back.Active = true);
        question.OnHide.Bind(() => canvas.Active = back.Active = false);
        // Exactly one verdict shows once the panel is resolved; until then both are hidden.
        question.OnPanelResolved.Bind(correct => (right.Active, wrong.Active) = (correct, !correct));

        return new SceneObject($"Question {id}").With(new NetObject(), question).With(canvas, back);
    }

    /// <summary>
    /// The mark of 18 with a padding of 4 above and below makes 26 units, which fits the header
    /// row's height of 30.
    /// </summary>
    private static SceneObject Verdict(string term, IconShape mark, Tone tone) =>
        Row(Glyph(mark, Tone.Surface, size: 18), Text(term, Theme.CaptionSize, FontWeight.SemiBold, Tone.Surface))
            .Padded(10, 4, 14, 4).Spaced(6).Filled(tone, radius: 100).Inactive();
}
