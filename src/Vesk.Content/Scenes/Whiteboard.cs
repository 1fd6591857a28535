/*
 * Builds the ward's whiteboard: a steel frame, a canvas in front of it and the controller that
 * fills it in. Build creates the controller first, and each helper then lays out one strip while
 * storing its texts, buttons and panels in the controller's fields. Those fields are therefore
 * complete only once the whole face has been laid out. Most strips start inactive, and the button
 * handlers lead straight to the controller's methods.
 */
using Vesk.Content.Interface;
using Vesk.Content.Models.Kit;
using Vesk.Engine.UI;
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Patients;
using Vesk.Game.Exercises.Whiteboard;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Content.Scenes;

/// <summary>What is written on the ward's whiteboard.</summary>
public static class Whiteboard
{
    // Few units to the metre make large type, which reads from the bedside.
    private const float Units = 900;
    /// <summary>
    /// Metres. With 900 units across 2.4 m, one metre holds 375 units.
    /// </summary>
    private const float Width = 2.4f;
    /// <summary>
    /// Metres, converted with the same scale to 525 units in Build, so that the face keeps the
    /// frame's proportions.
    /// </summary>
    private const float Height = 1.4f;
    /// <summary>
    /// Canvas units: 36 / 375 makes a row nearly 10 cm high.
    /// </summary>
    private const float RowHeight = 36;
    /// <summary>
    /// Counts towards scrolling too: a row and its gap take 40 units, the step of both the wheel
    /// and the arrow buttons.
    /// </summary>
    private const float RowGap = 4;
    /// <summary>
    /// Canvas units, about 4 cm on the board.
    /// </summary>
    private const float BadgeSize = 16;
    private const float Depth = 0.025f;

    /// <summary>
    /// Sits half its depth forward, so its back lies at z = 0 against the wall and its front at
    /// 0.025. The extra 0.05 m leaves a steel rim of 2.5 cm on every side of the canvas.
    /// </summary>
    private static readonly Shape Frame = new(model =>
        model.Box(Finish.Steel, new(0, 0, Depth / 2), new(Width + 0.05f, Height + 0.05f, Depth), 0.01f));

    public static SceneObject Build(UT6GameController session)
    {
        // The controller gets SolutionRow as a template rather than a finished row, so that rows
        // can be made when there are solutions to list.
        var board = new PanelInformativoController { UT6GC = session, solutionLabelPrefab = new Template(SolutionRow) };
        // The statement has to be laid out before the grade bar, which takes it as an argument in
        // order to hide it.
        var face = Column(
            Header(board),
            Column(
                Text("Game/Connecting", size: 20).Shrinking(lines: 6).Its(out board.enunciateText).As(out var statement),
                StepBar(board),
                GradeBar(board, statement),
                List(board)).Growing().Padded(20, 12).Spaced(10));

        // 900 * 1.4 / 2.4 gives a face 525 units tall.
        var canvas = WorldCanvas(Units, Width, face.Tall(Units * Height / Width).Filled(Tone.Surface, radius: 0))
            .Its<Canvas>(picture => picture.PixelsPerUnit = 1.5f);
        // The canvas floats 2 mm before the frame's front; at the same depth the two surfaces
        // would flicker through each other.
        return Frame.Show("Whiteboard").With(board).With(canvas.At(0, 0, Depth + 0.002f));
    }

    /// <summary>
    /// The exercise number grows to fill the free width, which pushes the voice and exit buttons to
    /// the far end. The lobby button starts hidden and is handed to the controller, while the exit
    /// button is there from the start.
    /// </summary>
    private static SceneObject Header(PanelInformativoController board) => Row(
            Text("Game/Exercise", Theme.TitleSize, FontWeight.Bold, Tone.Surface),
            Text("", Theme.TitleSize, FontWeight.Bold, Tone.Surface).Its(out board.ejNumberText).Growing(),
            VoiceButton.Build(board.SwitchVoiceChat, out board.voiceChatMutedIcon),
            SecondaryButton("Game/BackToLobby", board.GoBackToLobbyButtonClicked).Inactive().As(out board.backToLobbyButton),
            SecondaryButton("Game/Exit", board.GoBackToMainMenuButtonClicked))
        .Padded(20, Theme.SmallGap).Spaced(10).Filled(Tone.Primary, radius: 0);

    /// <summary>
    /// The whole bar starts inactive and is stored as solutionsText, so the step number and both
    /// help buttons appear and vanish together with it.
    /// </summary>
    private static SceneObject StepBar(PanelInformativoController board) => Row(
            Text("Game/Step", Theme.TitleSize, FontWeight.Bold, Tone.Primary),
            Text("", Theme.TitleSize, FontWeight.Bold, Tone.Primary).Its(out board.stepNumberText),
            Caption("Game/HelpCostsPoints").TextAligned(Align.End).Shrinking(lines: 2).Growing().Padded(Theme.SmallGap, 0),
            SecondaryButton("Game/ShowSolutions", board.ShowStepSolutions).As(out board.showSolutionsButton),
            SecondaryButton("Game/ResolveStep", board.ResoStepButtonClicked).As(out board.resolveStepButton))
        .Spaced(10).Inactive().As(out board.solutionsText);

    /// <summary>Takes the statement's place, so that the graded rows get the whole board.</summary>
    private static SceneObject GradeBar(PanelInformativoController board, SceneObject statement) => Row(
            Text("Game/Results", Theme.TitleSize, FontWeight.Bold, Tone.Primary).Growing(),
            PrimaryButton("Game/EndExercise", board.FinalizeExerciseButtonClicked).Inactive().As(out board.endEjButton),
            Text("", size: 40, FontWeight.Bold).Named("Total").Its(out board.totalPuntuationNumber))
        .Spaced(10).AtLeast(height: Theme.ControlHeight).Inactive().As(out board.puntuationsText)
        .With(new ComplexPropGroupController { relatedProps = [new(activeSelf: false, statement)] });

    /// <summary>
    /// Up passes a positive share and down a negative one. ARow is worked out at each click, not at
    /// build time, because the scroll range depends on the rows present then. With a range of 400
    /// units a click moves 40 / 400 = 0.1 of the way; a range of 0 counts as 1, which avoids a
    /// division by zero.
    /// </summary>
    private static SceneObject List(PanelInformativoController board) => Row(
            ScrollList().Spaced(RowGap).Its(out board.scrollPanel).Its<ScrollView>(list => list.NotchStep = RowHeight + RowGap)
                .As(out board.solutionListContent),
            Column(
                IconButton("ScrollUp", Icons.ChevronUp, () => board.SolutionsScroll(ARow(board))),
                Spacer(),
                IconButton("ScrollDown", Icons.ChevronDown, () => board.SolutionsScroll(-ARow(board)))).Padded(4))
        .Aligned(Align.Stretch).Growing().Inactive().As(out board.solutionsListPanel);

    /// <summary>A row's share of the list's scrolling, however long the list is.</summary>
    private static float ARow(PanelInformativoController board) => (RowHeight + RowGap) / MathF.Max(1, board.scrollPanel.Range);

    /// <summary>
    /// Makes one complete row with its own control. Both marks and all three role badges start
    /// inactive, and the control holds references to them, so a row shows only its text until they
    /// are switched on.
    /// </summary>
    private static SceneObject SolutionRow()
    {
        var row = new SolutionPrefabControl();
        var strip = Row(
                Glyph(Icons.Check, Tone.Success).Inactive().As(out row.okGo),
                Glyph(Icons.Cross, Tone.Danger).Inactive().As(out row.koGo),
                Body().Shrinking(lines: 2).Tall(RowHeight).Growing().Its(out row.descriptionTxt),
                RoleBadge(PlayerRol.Assistant).As(out row.rol1Txt),
                RoleBadge(PlayerRol.Nurse).As(out row.rol2Txt),
                RoleBadge(PlayerRol.Medic).As(out row.rol3Txt),
                Text("", Theme.BodySize, FontWeight.Bold).TextAligned(Align.End).Its(out row.puntuationTxt).Padded(6, 0, 0, 0))
            .Named("Solution").Padded(10, 0).Spaced(4).Tall(RowHeight).Filled(Tone.Ground, radius: 8);

        // Bound only now because the handler needs the finished strip. It captures this row's
        // strip, so using one row as a title leaves the others as they are.
        row.OnUsedAsTitle.Bind(() => strip.Bordered(Tone.Primary).Its<Label>(label => label.Weight = FontWeight.Bold));
        return strip.With(row);
    }

    // Nearly as large as the row's own text, so that a spectator across the room reads them in a small window too.
    private static SceneObject RoleBadge(PlayerRol rol) =>
        Badge($"Global/{rol}", Theme.ToneOf(rol)).Padded(6, 1).Its<Label>(label => label.Size = BadgeSize).Inactive();
}
