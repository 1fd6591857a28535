namespace Vesk.Samples.Tests;

/// <summary>Windows that each open one sample scene, beside the real services.</summary>
internal sealed class SampleWorld : IDisposable
{
    private readonly SceneDefinition scene;

    public SampleWorld(SceneDefinition scene) => (this.scene, Services) = (scene, new TestServices(World));

    public TestWorld World { get; } = new();

    public TestServices Services { get; }

    /// <param name="equip">Gives the window whatever else its launcher would.</param>
    public TestApp Open(string language = "en", Action<TestApp>? equip = null)
    {
        var window = Services.Connect(World.Add(new ApplicationOptions { Language = language }));
        equip?.Invoke(window);
        SampleScenes.Start(window.App, scene);
        World.Run(0.3);
        return window;
    }

    public void Dispose()
    {
        using (Services)
            World.Dispose();
    }
}

internal static class Finding
{
    extension(TestApp window)
    {
        public T Find<T>() where T : class => window.App.Scenes.FindFirst<T>(includeInactive: true)!;

        /// <summary>Null if there is none, or none any more.</summary>
        public SceneObject? Find(string name) =>
            window.App.Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(each => each.Name == name);
    }
}
