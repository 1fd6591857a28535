/*
 * Assembles the three-step scene from a test harness, a network session, a room with a rig, the
 * interactions and the task list. One matchmaker is shared: it sits on the network object, and
 * TestTaskManager uses it to enter a lobby.
 */
using CoopRig.Manager;
using MultiplayerTest;
using Vesk.Content.Templates;
using Vesk.Hands.Headsets;
using Vesk.Hands.Pointing;
using Vesk.Net;
using Vesk.Samples.Common;

namespace Vesk.Samples.ThreeSteps;

/// <summary>The interaction framework on its own: no hub, menus or grades. Windows that open it find each other.</summary>
public static class ThreeStepsScene
{
    /// <summary>Keeps the matchmaker's lobby out of the list that students see.</summary>
    private const string Environment = "samples";

    public static SceneDefinition Definition { get; } = new("three-steps", Build, SampleRoom.Prepare);

    private static SceneObject Build()
    {
        var matchmaker = new SimpleMatchmaking { env = Environment };
        // A missing headset runtime and one without an active loader both count as playing without
        // VR.
        var players = new TestPlayerManager
        {
            ModoNoVR = Application.Current.Optional<HeadsetRuntime>()?.ActiveLoader is null,
            PlayerPrefabVR = SampleAvatars.VR,
            PlayerPrefabNoVR = SampleAvatars.NoVR,
        };
        // The start matches the startZ given to SampleRoom.Build below; change both together.
        var rig = VrRig.Build(start: new(0, 0, -1.5f));
        rig.Active = true;

        // The managers must lie below TestMM, which searches there, and the interactions come
        // before TestTaskManager, which looks them up as it is created. HandInputModule starts
        // disabled until TestPlayerManager switches it for the kind of player.
        return new SceneObject("Three steps").With(
            new SceneObject("TestMM").With(new TestMM()).With(new SceneObject("Managers").With(players, new TestNetManager())),
            new SceneObject("Network").With(
                new NetSession { templates = [SampleAvatars.VR, SampleAvatars.NoVR] },
                new HandInputModule { Enabled = false },
                matchmaker),
            SampleRoom.Build(startZ: -1.5f),
            rig,
            SampleRoom.ComfortPanel().With(new RigDisabler()),
            TestInteractions.Build(),
            new SceneObject("TestTaskManager").With(new NetObject(), new TestTaskManager { sm = matchmaker }),
            TaskList.Build());
    }
}
