/*
 * Takes two players, one in a headset and one at a screen, through the three steps of the shared
 * exercise, and checks each step in both windows. Interactions are addressed by their ids, 1 to
 * 14, and are split between the players so that each step depends on both. A second test damages
 * the table of interactions and expects the exercise to log what is wrong.
 */
using MultiplayerTest;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using Vesk.Samples.ThreeSteps;

namespace Vesk.Samples.Tests;

public sealed class ThreeStepsTests : IDisposable
{
    private readonly Classroom room = new();

    public void Dispose() => room.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_players_finish_the_three_steps_together(bool hostHasHeadset)
    {
        var host = room.Open(ThreeStepsScene.Definition, "en", hostHasHeadset);
        var guest = room.Open(ThreeStepsScene.Definition, "es", !hostHasHeadset);
        // Either the host or the guest wears the headset, so the run covers both pairings; later
        // lines name the players by device where the device matters.
        var (inVr, onScreen) = hostHasHeadset ? (host, guest) : (guest, host);
        // The guest must have joined and received the exercise before anyone acts; its own copy of
        // interaction 1 tells when.
        room.Until(() => guest.Interaction(1).actualState.Value == Interaction.State.Interactable);
        Assert.Equal(("VRPlayer", "NoVRPlayer"), (onScreen.AvatarOf(inVr).Object.Name, inVr.AvatarOf(onScreen).Object.Name));

        Handle(host, 1, 11);
        Handle(guest, 2, 14);
        onScreen.Game.ClickOn("Esfera");   // a wrong answer completes a question too
        AssertShown("Samples/Step1");      // the pad still waits for the second player
        Handle(guest, 11);
        AssertShown("Samples/Step2");

        Handle(host, 10);
        Handle(guest, 12);
        Assert.False(guest.Find("Cylinder").Active);
        Answer(onScreen, 9, "Cilindro");
        AssertShown("Samples/Step3");

        Handle(host, 4, 6);
        Handle(guest, 3, 5);
        onScreen.WalkTo(new(0.3f, 0, -1));
        Answer(onScreen, 7, "4");
        // One player moves the slider and the other presses validate, so the value set in one
        // window has to count in the other.
        onScreen.Game.DragSlider("Samples/SliderRow", 5);
        inVr.Vr.Click(inVr.Find<SliderPanelInteraction>().validateButton.Object);

        AssertShown("Samples/TaskDone");
        Assert.Equal(["Step done: 2", "Task done"], host.Game.Log[^2..].Select(entry => entry.Message));
        // Only 13, the question answered wrongly in the first step, is left as not resolved
        // correctly, and the task is done all the same.
        Assert.Equal([13], Enumerable.Range(1, 14).Where(id => !guest.Interaction(id).resolvedCorrectly.Value));

        void AssertShown(string term)
        {
            // Gives the other window time to catch up before both are compared.
            room.Run(0.5);
            Assert.All([host, guest], each => Assert.True(each.Game.Shows(term), term));
            Assert.Empty(host.Game.LabelFaults().Concat(guest.Game.LabelFaults()));
        }
    }

    [Fact]
    public void A_missing_or_wrong_interaction_is_logged_by_its_id()
    {
        var window = room.Open(ThreeStepsScene.Definition);
        string[] errors =
        [
            "Interaction 7 of the test exercise is no TogglePanelInteraction.",
            "Interaction 13 of the test exercise is missing.",
        ];
        Array.ForEach(errors, window.Game.ExpectError);

        window.Do(() =>
        {
            // One move causes both errors: taking 13 out leaves it missing, and putting it in the
            // place of 7 gives that id an interaction of the wrong type.
            Interaction.interactions.Remove(13, out var buttons);
            Interaction.interactions[7] = buttons!;
            TestTaskManager.S.CrearEjercicioDebug();
        });

        Assert.Equal(errors, window.Game.Log[^2..].Select(entry => entry.Message));
    }

    private static void Handle(Player player, params int[] ids) => Array.ForEach(ids, player.Handle);

    private static void Answer(Player player, int id, string option)
    {
        player.Game.ClickOn(option, within: $"Question {id}");
        // Some time passes between choosing and validating, so the choice has been dealt with
        // before it is judged. The question's name keeps a short option such as "4" from matching
        // elsewhere.
        player.Room.Run(0.2);
        player.Game.ClickOn("Game/Validate", within: $"Question {id}");
    }
}
