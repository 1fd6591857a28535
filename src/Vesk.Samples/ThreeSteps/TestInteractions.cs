/*
 * Builds the interactions of the exercise and the things they act on, under one counter object.
 * Build gives each an id and a place; the helpers put models from Apparatus on a spot and pass the
 * parts that matter to Handling or Questions. The ids are a contract with TestTaskManager, which
 * looks the interactions up by id to sort them into steps and to fill in the questions of 7, 9 and
 * 13.
 */
using Vesk.Content.Interactions;
using Vesk.Content.Models.Room;
using Vesk.Engine.UI;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using Vesk.Hands.Mechanisms;
using Vesk.Samples.Common;
using static Vesk.Samples.ThreeSteps.Apparatus;

namespace Vesk.Samples.ThreeSteps;

/// <summary>The fourteen interactions of the test exercise, of every kind, along the counter.</summary>
internal static class TestInteractions
{
    public static SceneObject Build()
    {
        var counter = new SceneObject("Interactions");
        SceneObject At(float x) => Spot(counter, x);

        // The three groups follow the manager's three steps. Panels 13 and 8 share x = -0.1 on the
        // wall, but belong to the first and the last step.
        return counter.With(
            TouchLamp(1, At(-1.65f)),
            Button(2, At(-1.3f)),
            TouchPad(11, At(-0.1f)),
            OnWall(Questions.OneOf(13), x: -0.1f),
            Handling.Door(14, Cabinet(At(-2.2f))),

            OnWall(MissingObject(9, At(-0.75f)), x: -1.35f),
            SlidingDrawer(10, At(-0.45f), startOpen: false),
            PlaceCone(12, from: At(0.3f), to: At(0.6f)),

            FillCup(3, green: At(0.92f), red: At(1.1f), cup: At(1.35f)),
            Handling.Door(4, Cabinet(At(2.3f)), startOpen: true),
            SlidingDrawer(5, At(1.35f), startOpen: true),
            Button(6, At(1.7f)),
            OnWall(Sum(7), x: 1.15f),
            OnWall(Questions.Sliders(8, "Samples/SliderTitle", new Quantity("Samples/SliderRow", 0, 10, 1, 5, 5)), x: -0.1f));
    }

    private static SceneObject OnWall(SceneObject panel, float x) =>
        panel.At(x, 1.85f, FloorPlan.Head - 0.1f).Turned(0, 180, 0).Scaled(1.3f);

    /// <summary>
    /// The bulb marks the centre of the lamp's ball, at 0.11. The touch radius of 0.1 reaches 0.02
    /// beyond the ball's surface, so a hand need not sink into it.
    /// </summary>
    private static SceneObject TouchLamp(int id, SceneObject spot)
    {
        var (glow, bulb) = (LampGlow.Show("Glow").Inactive(), new SceneObject("Bulb").At(0, 0.11f, 0));
        spot.With(Lamp.Show("Lamp"), glow, bulb);
        return Handling.Touch(id, bulb, radius: 0.1f).OnceDone(() => glow.Active = true);
    }

    /// <summary>
    /// The cap travels down, along negative Y.
    /// </summary>
    private static SceneObject Button(int id, SceneObject spot)
    {
        spot.With(Fixtures.Button(out var cap));
        return Handling.PushButton(id, cap, Axis.NegY).StartingVisible();
    }

    private static SceneObject TouchPad(int id, SceneObject spot)
    {
        spot.With(Pad.Show("Pad"), new SceneObject("Dome").At(0, 0.05f, 0).As(out var dome));
        var touch = Handling.AllTouch(id, dome, radius: 0.12f);

        // There are no roles here, so it waits for whoever is in the room.
        touch.Require<Interaction>().SetInteractionRole("", _ => true);
        return touch;
    }

    private static SceneObject MissingObject(int id, SceneObject spot)
    {
        // Keep this order equal to that of the options of question 9 in TestTaskManager: Cubo,
        // Esfera, Cilindro. Its correct index is 2 and randomCorrect is off, so the cylinder is
        // the object to name.
        SceneObject[] solids =
            [Cube.Show("Cube").At(0.19f, 0, 0), Sphere.Show("Sphere"), Cylinder.Show("Cylinder").At(-0.19f, 0, 0)];
        spot.With(Tray.Show("Tray").With(solids));
        return Questions.ManyOf(id, new ObjectsQuestionaryInteraction
        {
            quizObjects = [.. solids],
            selectMissing = true,
            randomCorrect = false,
            hideObjectsOnHideState = true,
        });
    }

    /// <summary>
    /// Drawer has put the box at its closed position, and the open one is measured from there. The
    /// box is 0.4 deep and slides 0.3, so 0.1 of it stays inside the counter.
    /// </summary>
    private static SceneObject SlidingDrawer(int id, SceneObject spot, bool startOpen)
    {
        var box = Apparatus.Drawer(spot).With(new SceneObject("Handle").At(0, 0, 0.05f).As(out var handle));
        return Handling.Drawer(id, box, handle, open: box.LocalPosition + Vector3.Forward * 0.3f, startOpen);
    }

    /// <summary>
    /// Shows the cone twice: one is the prop to carry, the other a separate object that stands for
    /// the cone once placed. The mat marks the target.
    /// </summary>
    private static SceneObject PlaceCone(int id, SceneObject from, SceneObject to) =>
        Handling.Place(id, Item(Cone, "Cone"), from, to.With(Mat.Show("Mat")), Cone.Show("Placed cone"), centre: new(0, 0.1f, 0));

    /// <summary>
    /// The socket's centre, at 0.145, lies just above the cup's rim at 0.12, where a ball with a
    /// radius of 0.05 sits partly in the hollow. Both balls are offered as choices, each from its
    /// own spot.
    /// </summary>
    private static SceneObject FillCup(int id, SceneObject green, SceneObject red, SceneObject cup) => Handling.Socket(
        id,
        cup.With(Cup.Show("Cup")),
        right: new Choice(Item(GreenBall, "Green ball"), green),
        wrong: [new Choice(Item(RedBall, "Red ball"), red)],
        radius: 0.08f,
        centre: new(0, 0.145f, 0));

    /// <summary>Its validate button is coloured by a component of its own instead of by the panel.</summary>
    private static SceneObject Sum(int id)
    {
        // Switched off so that the panel does not colour the same button that the feedback
        // component colours.
        var question = new TogglePanelInteraction { autoColorButton = false };
        var panel = Questions.ManyOf(id, question);
        // The button is read after ManyOf has received the question, since nothing here sets
        // validateButton.
        var feedback = panel.Add(new PanelValidateButtonFeedback { RI = question.validateButton.Object.Require<Image>() });
        question.OnPanelResolved.Bind(feedback.SetFeedbackImageColor);
        return panel;
    }
}
