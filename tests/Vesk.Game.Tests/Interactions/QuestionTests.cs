/*
 * Tests the question panels with several players: answers, option order, ticks and slider values
 * must come out alike for everyone, late joiners included. StartAt skips ahead to the wanted
 * question, after which a test answers as a player would or calls the server methods directly.
 * Rows collects the option rows from one player's panel, and AssertColouredByResult compares their
 * colours with the answer key. One test sets a question up by itself, without a classroom.
 */
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Patients;
using Vesk.Game.Interactions.Panels;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Interactions.Interaction;

namespace Vesk.Game.Tests.Interactions;

public sealed class QuestionTests
{
    /// <summary>
    /// Each entry holds the exercise, the number of the question in it, and the nurse's mode.
    /// </summary>
    public static TheoryData<int, int, PlayerVRMode> EachKindInEachMode { get; } = new()
    {
        { 0, 3, PlayerVRMode.NoVR }, { 0, 28, PlayerVRMode.NoVR }, { 5, 29, PlayerVRMode.NoVR }, { 1, 18, PlayerVRMode.NoVR },
        { 0, 3, PlayerVRMode.VR }, { 0, 28, PlayerVRMode.VR }, { 5, 29, PlayerVRMode.VR }, { 1, 18, PlayerVRMode.VR },
    };

    [Theory]
    [MemberData(nameof(EachKindInEachMode))]
    public void A_clients_answer_is_marked_alike_for_everyone(int exercise, int id, PlayerVRMode mode)
    {
        using var room = StartAt(exercise, id, PlayerRol.Spectator, new Seat(PlayerRol.Nurse, mode));
        var (spectator, nurse) = room.Players;
        // The mode also picks the answer: wrong without VR, right with it. Four questions are thus
        // checked both ways in eight runs instead of sixteen.
        var isWrong = mode == PlayerVRMode.NoVR;
        Assert.DoesNotContain(Rows(spectator, id), row => row.Object.GetBelow<Engine.UI.Control>()!.IsUsable);

        nurse.Perform(id, isWrong);
        room.Run(0.2);

        Assert.Equal(!isWrong, spectator.Interaction(id).resolvedCorrectly.Value);
        Assert.All(room.Players, player =>
        {
            Assert.True(player.Game.Shows(isWrong ? "Game/Wrong" : "Game/Right"));
            AssertColouredByResult(player, id, answeredRight: !isWrong);
        });
        room.Run(4);
        // The panel stays up for a while to show the result, so the check comes only after 4 s.
        Assert.False(((PanelInteraction)nurse.Interaction(id)).panel.IsRunning);
    }

    [Fact]
    public void A_late_joiner_sees_the_same_order_ticks_and_objects_and_cannot_answer_for_another_role()
    {
        using var room = StartAt(exercise: 5, id: 29, PlayerRol.Assistant, PlayerRol.Nurse);
        var (assistant, nurse) = room.Players;
        // Ticked before the medic joins, so the medic can learn of it only from the state received
        // on joining.
        nurse.Do(() => Tray(nurse).options[2].toogle.Value = true);

        // Asking in another's name, or twice, builds nobody's rows again; a tick beyond the list changes nothing.
        nurse.Do(() =>
        {
            Tray(nurse).GetOptionOrderServerRpc(assistant.ClientId);
            Tray(nurse).GetOptionOrderServerRpc(nurse.ClientId);
            Tray(nurse).ChangeOptionValueServerRPC(5, true);
        });
        var medic = room.JoinLate(PlayerRol.Medic);
        room.Run(0.2);

        Assert.All(room.Players, player =>
        {
            // The rows come in the order shown, so this finds a different order as well as rows
            // built twice, which would make the list longer.
            Assert.Equal(Tray(assistant).optionOrder, Rows(player, 29).Select(row => row.id));
            Assert.Equal([2], Tray(player).options.Values.Where(row => row.toogle.Value).Select(row => row.id));
            // Compares what is active in each player's tray with the assistant's list, so the
            // objects must agree as well as the rows.
            Assert.Equal(Tray(assistant).correctRandomList, Tray(player).quizObjects.Select(each => each!.Active));
        });
        Assert.DoesNotContain(Tray(medic).options.Values, row => row.toogle.Interactable);

        static ObjectsQuestionaryInteraction Tray(Player player) => (ObjectsQuestionaryInteraction)player.Interaction(29);
    }

    [Fact]
    public void A_late_joiner_sees_the_slider_where_it_was_left_and_no_number_but_a_finite_one_moves_it()
    {
        using var room = StartAt(exercise: 1, id: 18, PlayerRol.Assistant, PlayerRol.Nurse);
        var nurse = room.Players[1];
        nurse.Do(() =>
        {
            Flow(nurse).ChangeOptionValueServerRPC(0, 6);
            // Every comparison with NaN is false, so a check for "below the minimum or above the
            // maximum" alone would let it through. The 6 sent before must survive both this and
            // the infinity.
            Flow(nurse).ChangeOptionValueServerRPC(0, float.NaN);
            Flow(nurse).ChangeOptionValueServerRPC(0, float.PositiveInfinity);
        });
        room.Run(0.2);

        var medic = room.JoinLate(PlayerRol.Medic);
        room.Run(0.2);

        Assert.Equal((6, false), (Flow(medic).options[0].slider.Value, Flow(medic).options[0].slider.Interactable));
        // Worked out on the medic's own copy, so the value that arrived must also count as the
        // right answer there.
        Assert.True(Flow(medic).IsPanelCorrect());

        static SliderPanelInteraction Flow(Player player) => (SliderPanelInteraction)player.Interaction(18);
    }

    [Theory]
    [InlineData(false, UT6Data.Posicion.Fowler)]
    [InlineData(true, UT6Data.Posicion.Supino)]
    public void Only_a_right_answer_raises_the_bed_and_to_one_of_its_four_positions(bool wrongly, UT6Data.Posicion position)
    {
        using var room = StartAt(exercise: 1, id: 8, PlayerRol.Medic, PlayerRol.Nurse);
        // 4 lies outside the four positions. The request has to be ignored from every player, or
        // the right answer would not bring the bed to Fowler.
        foreach (var player in room.Players)
            player.Do(() => ((PosicionCamaInteraction)player.Interaction(8)).SetSelectedOptionServerRpc((UT6Data.Posicion)4));

        room.Players[1].Perform(8, wrongly);
        // The spectator joins after the answer, so the bed position must also reach someone who
        // missed the change.
        room.JoinLate(PlayerRol.Spectator);

        Assert.All(room.Players, player => Assert.Equal(position, player.Find<PatientController>().currentPosition));
    }

    [Fact]
    public void A_panel_needs_no_pointer_input_of_a_headset()
    {
        using var world = new TestWorld();
        var app = world.Add();
        var question = app.Read(() => app.App.Scenes.Add(Content.Interactions.Questions.OneOf(3)).Require<ButtonPanelInteraction>());
        world.Step();

        // Being registered under its number, with the panel hidden, shows that the question's
        // start-up ran through.
        Assert.Same(question, app.Read(() => interactions[3]));
        Assert.False(question.panel.Object.Active);
    }

    /// <summary>Skips the steps before a question.</summary>
    private static Classroom StartAt(int exercise, int id, params Seat[] seats)
    {
        var room = Classroom.Start(exercise, seats);
        room.World.FrameSeconds = 1.0 / 25;
        // The condition does the work as well: each check that finds the question closed resolves
        // the host's current step. It looks before it resolves, so the wanted question itself is
        // left unanswered.
        room.Until(() =>
        {
            if (room.Host.Interaction(id).actualState.Value == State.Interactable)
                return true;
            room.Host.Do(room.Host.Exercise.ResolveCurrentStep);
            return false;
        });
        room.Run(0.2);
        return room;
    }

    /// <summary>
    /// Green for right and red for wrong: the options show the answer key whatever was chosen, a slider shows whether its own
    /// value is in range, and a validate button shows the answer.
    /// </summary>
    private static void AssertColouredByResult(Player player, int id, bool answeredRight)
    {
        // A missing graphic gives null, which equals neither colour, so it fails the check instead
        // of being passed over.
        Assert.All(Rows(player, id), row => Assert.Equal(ColourOf(IsRight(row)), row switch
        {
            ButtonController option => option.button.TargetGraphic?.Color,
            ToggleController option => option.toogle.TargetGraphic?.Color,
            SliderController quantity => quantity.slider.Handle?.Color,
            _ => null,
        }));
        // Kinds without a validate button give null, and the check after this is skipped for them.
        var validation = player.Interaction(id) switch
        {
            TogglePanelInteraction toggles => toggles.validateButton,
            SliderPanelInteraction sliders => sliders.validateButton,
            _ => null,
        };
        if (validation is not null)
            Assert.Equal(ColourOf(answeredRight), validation.TargetGraphic?.Color);

        // Options carry a fixed flag, while a slider is judged by its current value, so the same
        // slider row can be right or wrong.
        static bool IsRight(OptionRow row) => row switch
        {
            ButtonController option => option.isCorrect,
            ToggleController option => option.isCorrect,
            SliderController quantity => quantity.isCorrect(),
            _ => throw new ArgumentException($"No result for {row}."),
        };

        static Color ColourOf(bool right) => right ? new Color(0, 1, 0) : new Color(1, 0, 0);
    }

    /// <summary>
    /// The order is that of the search through the panel, which the test of option order depends
    /// on.
    /// </summary>
    private static List<OptionRow> Rows(Player player, int id) =>
        ((PanelInteraction)player.Interaction(id)).contentPanel.GetAllBelow<OptionRow>();
}
