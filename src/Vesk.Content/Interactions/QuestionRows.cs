/*
 * Builds the option and slider rows that Questions puts into its panels. Choice and Tick are
 * templates handed to a panel as its optionPrefab, while Slider builds one finished row for a
 * Quantity. In each, a controller is made first, its fields are filled with the widgets as they
 * are laid out, and it is then attached to the row; its OnResultShown event drives the mark from
 * ResultMark.
 */
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Interactions.Panels;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interactions;

/// <summary>The rows of the question panels.</summary>
internal static class QuestionRows
{
    public static Template Choice { get; } = new(() =>
    {
        // Made inside the lambda, so that each run of the template has a controller of its own.
        // Sharing one would mix up the texts and results of different options.
        var row = new ButtonController();
        return Row(Body().Growing().Its(out row.text), ResultMark(row))
            .Named("Option").Padded(14, Theme.SmallGap).Spaced(Theme.SmallGap).AtLeast(height: Theme.ControlHeight)
            .Clickable(onClick: null).Bordered().Its(out row.button).Its<Button>(SoftenResult).With(row);
    });

    public static Template Tick { get; } = new(() =>
    {
        var row = new ToggleController();
        var tick = CheckBox(out row.toogle, term: "").Its(out row.text).With(ResultMark(row))
            .Named("Option").Padded(12, 6).AtLeast(height: Theme.ControlHeight - 4);

        // The whole row takes the hover and the result, since a ticked box hides its own ground.
        row.toogle.TargetGraphic = tick.Add(new Image { Radius = Theme.ControlRadius });
        SoftenResult(row.toogle);
        return tick.Bordered().With(row);
    });

    /// <summary>
    /// Questions.Sliders passes this method to Select, which supplies the index as the second
    /// argument, so ids count from 0 in the order of the quantities. Keep the two parameters in
    /// this order.
    /// </summary>
    public static SceneObject Slider(Quantity quantity, int id)
    {
        var row = new SliderController { id = id, correctMin = quantity.CorrectMin, correctMax = quantity.CorrectMax };
        if (quantity.Follow is { } follow)
            row.OnValueShown.Bind(follow);

        return Column(
                Row(
                    Body(quantity.Term).Shrinking().Growing().Its(out row.titleText),
                    Text("", Theme.HeadingSize, FontWeight.Bold, Tone.Primary).Its(out row.valueText),
                    ResultMark(row)).Spaced(Theme.SmallGap),
                SliderBar(out row.slider, quantity.Min, quantity.Max, quantity.Min, quantity.Step).Named(quantity.Term))
            .Named("Quantity").Padded(14, 10, 14, 4).Filled(Tone.Ground).With(row);
    }

    /// <summary>A result paints a disabled control pure green or red; this tint thins that to a wash that text reads on.</summary>
    public static void SoftenResult(Control control) =>
        (control.Colors, control.DisabledOpacity) = (control.Colors with { Disabled = new Color(0.8f, 0.8f, 0.8f, 0.3f) }, 0.85f);

    private static SceneObject ResultMark(OptionRow row)
    {
        // Both marks start hidden, so a row shows no result until one is given. They share a cell
        // of fixed size, and the text beside them keeps its width when one appears.
        var (right, wrong) = (Glyph(Icons.Check, Tone.Success).Inactive(), Glyph(Icons.Cross, Tone.Danger).Inactive());
        row.OnResultShown.Bind(correct => (right.Active, wrong.Active) = (correct, !correct));
        return Stack(right, wrong).Named("Result").Sized(Theme.IconSize, Theme.IconSize);
    }
}
