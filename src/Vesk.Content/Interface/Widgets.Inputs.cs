/*
 * Builds the controls that hold a value, from text fields to sliders, and a search area composed
 * of them. A builder hands its control back through an out parameter for the caller to wire, and
 * returns the scene object to lay out. Boxed and TickRow supply the common frames, Notifying binds
 * the optional callback, and Themed, from the buttons' part of the class, adds the focus ring and
 * disabled look.
 */
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interface;

// The controls that hold a value.
public static partial class Widgets
{
    private const float BoxSize = 26;

    /// <summary>Named after its hint.</summary>
    public static SceneObject TextField(out InputField field, string hint, Action? onSubmit = null, int maxLength = 64)
    {
        // Mostly transparent, so that selected text stays readable.
        var selection = Theme.ColorOf(Tone.Primary) with { A = 0.25f };
        var display = new EditableLabel { Size = Theme.BodySize, SelectionColor = selection };
        var hintText = Text(hint, Theme.BodySize, tone: Tone.SoftInk).Named("Hint").Shrinking();
        field = new InputField { Display = display, Hint = hintText, MaxLength = maxLength };
        // The submitted text is dropped, so a caller that needs it reads it from the field.
        if (onSubmit is not null)
            field.Submitted.Bind(_ => onSubmit());

        return Boxed(field, Stack(hintText, Stack().Named("Text").Painted(display, Tone.Ink)).Growing()).Named(hint);
    }

    /// <summary>A dropdown whose options are terms.</summary>
    public static SceneObject Selector(string name, out LocalizedDropdown options, Action<int>? onChange = null)
    {
        var caption = Body().Shrinking().Growing().Its(out Label label);
        // OptionList is passed as a function, so the rows are made from the dropdown it is called
        // with, not here.
        var dropdown = Notifying(new Dropdown { Caption = label, BuildList = OptionList }, onChange);
        return Boxed(dropdown, caption, Glyph(Icons.ChevronDown, Tone.SoftInk)).Named(name)
            .With(options = new LocalizedDropdown());
    }

    /// <summary>A box to tick and its text, both of which take the click.</summary>
    public static SceneObject CheckBox(out Toggle toggle, string term, Action<bool>? onChange = null)
    {
        var row = TickRow(term, out var box, out var mark);
        // The toggle sits on the whole row, but its state colours tint the box alone, which Themed
        // makes its target graphic.
        toggle = Themed(Notifying(new Toggle { Mark = mark, Colors = StateColors(Tone.Surface) }, onChange), box);
        return row.With(toggle);
    }

    /// <summary>Looks like a check box, and flips an <see cref="SIToggle"/>.</summary>
    public static SceneObject IconToggle(out SIToggle toggle, string term, bool isOn = false)
    {
        var row = TickRow(term, out var box, out var mark);
        var button = Themed(new Button { Colors = StateColors(Tone.Surface) }, box);
        // The SIToggle holds the state and has the mark as its icon; the button only passes clicks
        // on to it.
        toggle = new SIToggle { isOn = isOn, isOnIcon = mark };
        button.Clicked.Bind(toggle.ChangeToogleIsOnValue);
        return row.With(button, toggle);
    }

    public static SceneObject SliderBar(
        out Slider slider, float min, float max, float value, float step = 0, Action<float>? onChange = null)
    {
        var handle = new Image { Radius = BoxSize, BorderWidth = 2.5f, BorderColor = Theme.ColorOf(Tone.Primary) };
        var fill = Stack().Named("Fill").Anchored(0, 0).Filled(Tone.Primary).Its(out Image filled);
        var knob = Stack().Named("Handle").Sized(BoxSize, BoxSize).With(handle);
        slider = new Slider { Min = min, Max = max, Step = step, Handle = handle, Fill = filled };
        // Set once the range is known, without notifying and before onChange is bound below, so
        // building a slider never reports a change.
        slider.SetWithoutNotify(value);

        // The side padding is half the handle's width, 13 of 26, which leaves room for the handle
        // at both ends of the track.
        return Column(Stack(fill).Named("Track").Tall(8).Filled(Tone.Border), knob)
            .Named("Slider").Padded(BoxSize / 2, 0).Justified(Align.Centre).AtLeast(width: 120, height: 40)
            .With(Themed(Notifying(slider, onChange), handle));
    }

    /// <summary>A filter field with its search or refresh button. Bind the area's <c>onSearch</c>.</summary>
    public static SceneObject SearchArea(out GenericSearchFilterAreaController area, string hint)
    {
        // A lambda cannot capture an out parameter, so the handler below uses this local for the
        // same controller.
        var created = area = new GenericSearchFilterAreaController();
        var row = Row(
            TextField(out area.inputField, hint, onSubmit: area.Search).Growing(),
            IconButton("Search", Icons.Search, area.Search).As(out area.searchButton),
            IconButton("Refresh", Icons.Refresh, area.Search).As(out area.refreshButton));
        // Comes after the row is built, since TextField is what assigns inputField.
        area.inputField.Changed.Bind(_ => created.CheckInputField());
        return row.Named("SearchArea").Spaced(Theme.SmallGap).With(area);
    }

    /// <summary>
    /// Returns the control with its own type, so that calls can be nested and the result still
    /// assigned to a Toggle or a Slider. A null callback binds nothing.
    /// </summary>
    private static TControl Notifying<TControl, T>(TControl control, Action<T>? onChange) where TControl : ValueControl<T>
    {
        if (onChange is not null)
            control.Changed.Bind(onChange);
        return control;
    }

    private static SceneObject Boxed(Control control, params IEnumerable<SceneObject> content)
    {
        // One image is both the frame that Bordered outlines and the graphic that the state
        // colours tint.
        var box = new Image { Radius = Theme.ControlRadius };
        control.Colors = StateColors(Tone.Surface);
        return Row(content).Padded(14, 0).Spaced(Theme.SmallGap).Tall(Theme.ControlHeight).AtLeast(width: 120)
            .With(box, Themed(control, box)).Bordered();
    }

    private static SceneObject TickRow(string term, out Image box, out SceneObject mark)
    {
        box = new Image { Radius = 7 };
        // Takes the box's radius, so that its corners match when it covers the box.
        mark = Stack(Glyph(Icons.Check, Tone.Surface, size: 20)).Named("Mark").Aligned(Align.Centre)
            .Filled(Tone.Primary, box.Radius);
        // The box must be added before Bordered, which adjusts the first Image on or under the
        // widget and would otherwise find the mark's fill.
        return Row(Stack(mark).Named("Box").Sized(BoxSize, BoxSize).With(box).Bordered(Tone.SoftInk), Body(term).Growing())
            .Named(term.Length > 0 ? term : "Toggle").Spaced(12).AtLeast(height: 36);
    }

    /// <summary>
    /// An option's text goes straight into a label with an empty term. The tick is enabled only
    /// where the index equals the dropdown's value while the list is being built; a click on a row
    /// chooses its index.
    /// </summary>
    private static SceneObject OptionList(Dropdown dropdown) =>
        Column(dropdown.Options.Select((text, index) =>
                Row(
                    Body().Shrinking().Growing().Its<Label>(label => label.Text = text),
                    Glyph(Icons.Check, Tone.Primary, size: 20).Its<Icon>(tick => tick.Enabled = index == dropdown.Value))
                .Named(text).Padded(10, 0).Tall(42).Clickable(() => dropdown.Choose(index))))
            .Padded(8).Spaced(4).Painted(new Image { Radius = Theme.ControlRadius + 4, Elevation = 12 }, Tone.Surface).Bordered();
}
