using Vesk.Engine.UI;
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Whiteboard;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;

namespace Vesk.Harness;

// A student who knows the answers, and gives them through a player's input alone.
public sealed partial class Player
{
    private const float ReadingDistance = 1.7f;

    public UT6GameController Exercise => field is { IsDestroyed: false } ? field : field = Find<UT6GameController>();

    public bool IsExerciseOver => Exercise.IsSpawned && Exercise.currentStep.Value >= Exercise.currentEJ.pasos.Count;

    /// <summary>The interactions that this player can do now, by id.</summary>
    public List<int> OpenTasks => Read(() =>
        Vesk.Game.Interactions.Interaction.interactions.Values.Where(each => each.IsUsableHere).Select(each => each.id).Order().ToList());

    /// <summary>Does one open task of any kind, and fails unless that settles it for this player.</summary>
    /// <param name="wrongly">Gives a wrong answer, or fits a wrong device before the right one.</param>
    public void Perform(int id, bool wrongly = false)
    {
        var task = Interaction(id);
        room.Until(() => task.IsUsableHere, what: $"{name} can do task {id}");
        if (task is PanelInteraction question)
        {
            Answer(question, wrongly);
        }
        else
        {
            if (wrongly)
                TryAWrongItem(task as VRGrabSocketInteraction ?? throw new ArgumentException($"Task {id} cannot be done wrongly."));
            Handle(id);
        }

        room.Until(() => !task.IsUsableHere, seconds: 5, $"{name} has done task {id}");
    }

    /// <summary>Goes up to the whiteboard and presses one of its buttons, such as "Game/ResolveStep".</summary>
    public void PressOnWhiteboard(string term)
    {
        StandBefore(Find<PanelInformativoController>().Object);
        Press(game.FindControl<Control>(term));
    }

    /// <summary>Ends the exercise at the whiteboard.</summary>
    /// <returns>The grade as it is shown.</returns>
    public string AskForGrade()
    {
        PressOnWhiteboard("Game/EndExercise");
        return Find<PanelInformativoController>().totalPuntuationNumber.Text;
    }

    private void Answer(PanelInteraction question, bool wrongly)
    {
        StandBefore(question.Object);

        // A panel grows into place.
        room.Run(0.4);
        switch (question)
        {
            case ButtonPanelInteraction one:
                Press(one.options.Values.Where(row => row.isCorrect != wrongly).MinBy(row => row.id)!.button);
                break;
            case TogglePanelInteraction many:
                foreach (var row in many.options.Values.Where(row => row.toogle.Value != (row.isCorrect != wrongly)))
                    Press(row.toogle);
                Press(many.validateButton);
                break;
            case SliderPanelInteraction sliders:
                foreach (var row in sliders.options.Values)
                    Slide(row.slider, wrongly ? row.correctMin - row.slider.Step : row.correctMin);
                Press(sliders.validateButton);
                break;
        }
    }

    private void TryAWrongItem(VRGrabSocketInteraction fitting)
    {
        var item = fitting.wrongGrabbables[0].Object;
        Carry(item, fitting.socket.Object);
        room.Run(0.5);
        if (!Take(item))
            throw new InvalidOperationException($"{name} cannot take '{item}' off again.");

        if (IsInVR)
        {
            Vr.CarryTo(Vr.Rig.head.Position with { Y = 0.5f });
            Vr.Release();
        }
        else
        {
            AimAt(Feet - Vector3.UnitZ);
            Drop();
        }
    }

    private void StandBefore(SceneObject board)
    {
        var (foot, outwards) = (board.Position with { Y = 0 }, (board.Forward with { Y = 0 }).Normalized);
        if (IsInVR)
        {
            Vr.TeleportNear(foot + outwards * ReadingDistance);
            return;
        }

        Walk(point => Vector3.Distance(point, foot + outwards * ReadingDistance) < 0.9f, $"'{board}'");
    }

    private void Press(Control control)
    {
        if (IsInVR)
            Vr.Click(control.Object);
        else
            game.ClickOn(control);
        room.Run(AfterClick);
    }

    private void Slide(Slider slider, float value)
    {
        var bar = Element.Of(slider.Object).Rect;
        if (IsInVR)
            Vr.Click(slider.Object, across: (slider.PointOf(value).X - bar.Min.X) / bar.Size.X);
        else
            game.DragSlider(slider, value);
        room.Run(AfterClick);
    }
}
