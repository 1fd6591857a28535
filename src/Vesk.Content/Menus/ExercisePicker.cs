/*
 * Builds the window with a filter field above a scrolling list of exercises, and the box that
 * shows the chosen one. Build fills the fields of the controller it is given, binds the filter to
 * it and attaches it to the window. The rows and the box share Statement, which cuts long texts
 * and sets the title in bold.
 */
using Vesk.Content.Interface;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core.Widgets;
using Vesk.Game.Menus.Pickers;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Content.Menus.MenuWidgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Menus;

/// <summary>The window in which an exercise is chosen, and the box that shows the choice.</summary>
internal static class ExercisePicker
{
    public static SceneObject Build(ExerciseSelectionWindow picker)
    {
        picker.lobbyExerciseLabelPrefab = new Template(ExerciseRow);
        // Starts hidden and lies inside the list, where the rows would be.
        picker.nothingFoundHint = Note("Lobby/NoExercises").TextAligned(Align.Centre).Padded(60, 70).Inactive();
        var window = Window(
            "Lobby/ChooseExercise", picker.Hide, width: 920, height: 660,
            TextField(out picker.exerciseFilterField, hint: "Lobby/FilterExercises")
                .With(new ResetInputFieldContentOnEnable(), new SelectInputFieldOnEnable()),
            ScrollList(picker.nothingFoundHint).Its(out ScrollView list).As(out picker.lobbyExercisesParent));
        // Bound after the window is built, because the field and the list are assigned there.
        picker.exerciseFilterField.Changed.Bind(_ =>
        {
            picker.FilterExercises();
            // Set after filtering, so that it applies to the rows that are left.
            list.Position = 1;
        });
        return window.With(picker);
    }

    public static SceneObject Chosen(out Label number, out Label statement, int lines, SceneObject changeButton) => Column(
            Row(Numeral(out number, size: 48, Tone.Primary, Tone.Surface), Heading("Lobby/Exercise").Growing(), changeButton)
                .Spaced(12),
            Statement(out statement, lines))
        .Named("Exercise").Padded(20).Spaced(12).Filled(Tone.Ground);

    private static SceneObject ExerciseRow()
    {
        // The labels are written into this controller as the row is built, so it has to exist
        // first.
        var row = new LobbyExerciseLabelController();
        return Row(
                Numeral(out row.exerciseID, size: 44, Tone.PrimaryWash, Tone.PrimaryPressed),
                Statement(out row.exerciseDescription, lines: 2).Growing())
            .Padded(Theme.Gap, 12).Spaced(Theme.Gap).Clickable(row.SelectExercise).Bordered().With(row);
    }

    /// <summary>
    /// Splits at the first full stop followed by a space: "Check the pulse. Call for help. Wait."
    /// gets "Check the pulse." in bold, and the rest is unchanged. Without such a break the text
    /// stays plain.
    /// </summary>
    private static SceneObject Statement(out Label label, int lines) =>
        Text("", size: 16).Truncating(lines).Its(out label).Its<LocalizedText>(text => text.Style = WithBoldTitle);

    /// <summary>A statement's first sentence is the exercise's title.</summary>
    private static string WithBoldTitle(string statement) =>
        statement.Split(". ", 2) is [var title, var rest] ? $"<b>{title}.</b> {rest}" : statement;
}
