using Vesk.Content;

namespace Vesk.Samples;

/// <summary>The scenes that the launcher can open by name, in place of the game.</summary>
public static class SampleScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } = [];

    public static void Start(Application app, SceneDefinition sample)
    {
        Assets.ProvideTo(app);
        app.Scenes.Catalogue = VeskGame.Catalogue;
        sample.Prepare?.Invoke(app.Options.Quality);
        app.Scenes.Open(sample);
    }
}
