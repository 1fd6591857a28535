using Vesk.Content;
using Vesk.Samples.Lobbies;
using Vesk.Samples.Props;
using Vesk.Samples.ThreeSteps;

namespace Vesk.Samples;

/// <summary>The scenes that the launcher can open by name, in place of the game.</summary>
public static class SampleScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
        [ThreeStepsScene.Definition, PropsScene.Definition, LobbyTestScene.Definition];

    public static void Start(Application app, SceneDefinition sample)
    {
        Assets.ProvideTo(app);
        sample.Prepare?.Invoke(app.Options.Quality);
        app.Scenes.Open(sample);
    }
}
