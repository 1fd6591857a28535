using Vesk.Hands.Headsets;
using Vesk.Hands.Simulator;

namespace Vesk.Samples.Tests;

internal static class SampleWindows
{
    /// <summary>Opens a sample scene in one more window beside the room's services, as the launcher would.</summary>
    public static Player Open(this Classroom room, SceneDefinition scene, string language = "en", bool headset = false)
    {
        var window = room.Services.Connect(room.World.Add(new ApplicationOptions { Language = language }));
        var runtime = new HeadsetRuntime(new SimulatedHeadset());
        if (headset)
            runtime.InitializeLoader();
        window.App.Provide(runtime);

        SampleScenes.Start(window.App, scene);
        room.Run(0.3);
        return new Player(room, window, $"Window {room.World.Apps.Count}");
    }
}
