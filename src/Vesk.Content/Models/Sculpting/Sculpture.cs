using Vesk.Content.Models.Kit;

namespace Vesk.Content.Models.Sculpting;

/// <summary>A mesh too slow to make for a figure that may never be seen. It is made once per process and quality.</summary>
public sealed class Sculpture(Func<Model, Mesh> make, Material? material = null)
{
    private readonly Lazy<Mesh>[] meshes =
        Array.ConvertAll(Enum.GetValues<Quality>(), quality => new Lazy<Mesh>(() => make(new Model(quality))));

    public Material? Material => material;

    public Mesh For(Quality quality) => meshes[(int)quality].Value;
}

/// <summary>
/// Sits at the top of a figure and has its sculptures meshed in the background when it first becomes active. They all
/// appear in the same frame.
/// </summary>
public sealed class Sculptor : Component
{
    private static readonly Mesh Unmade = new([], [], []);

    private readonly List<(Sculpture Sculpture, MeshRenderer Renderer)> parts = [];

    /// <summary>A new object that will show the sculpture. Call this while the figure is being put together.</summary>
    public SceneObject Show(string name, Sculpture sculpture, Skeleton? skeleton = null)
    {
        var renderer = new MeshRenderer(Unmade, sculpture.Material) { Skeleton = skeleton };
        parts.Add((sculpture, renderer));
        return new SceneObject(name).With(renderer);
    }

    protected override void OnCreate() => FillAsync(App.Options.Quality).Forget();

    private async Task FillAsync(Quality quality)
    {
        await App.RunInBackground(() => Parallel.ForEach(parts, part => part.Sculpture.For(quality)));
        foreach (var (sculpture, renderer) in parts)
            renderer.Mesh = sculpture.For(quality);
    }
}
