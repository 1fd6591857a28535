namespace Vesk.Engine.Scenes;

/// <summary>Holds the one current scene and the objects that outlive scenes, and replaces the scene on request.</summary>
public sealed class SceneDirector
{
    private readonly Application app;
    private readonly List<SceneObject> kept = [];
    private readonly List<SceneObject> roots = [];
    private SceneLoad? load;

    internal SceneDirector(Application app) => this.app = app;

    /// <summary>The scenes that can be loaded, by build index.</summary>
    public IReadOnlyList<SceneDefinition> Catalogue { get; set; } = [];

    public string CurrentName { get; private set; } = "";

    /// <summary>The topmost objects in scene order, those kept across loads first.</summary>
    public IEnumerable<SceneObject> Roots => kept.Concat(roots);

    /// <summary>Makes a scene the current one at once. This is how an application gets its first.</summary>
    public void Open(SceneDefinition scene)
    {
        using var scope = app.Enter();
        var built = scene.Build();
        SceneObject.DestroyNow([.. roots]);
        app.Lifecycle.RunDestructions();
        CurrentName = scene.Name;
        Add(built);
    }

    /// <summary>Starts loading a scene of the catalogue. It replaces the current one at the start of a later frame.</summary>
    public SceneLoad Load(int buildIndex)
    {
        var scene = Catalogue[buildIndex];
        var preparation = app.RunInBackground(() =>
        {
            scene.Prepare?.Invoke(app.Options.Quality);
            return scene;
        });
        preparation.Forget();
        return load = new SceneLoad(scene, preparation);
    }

    /// <summary>Puts a newly built object at the top of the current scene, where it comes alive.</summary>
    public SceneObject Add(SceneObject built)
    {
        using var scope = app.Enter();
        roots.Add(built);
        built.Join(app);
        return built;
    }

    /// <summary>Lets an object outlive the scene, until <c>SetParent(null)</c> gives it back to the current one.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        target.SetParent(null);
        roots.Remove(target);
        kept.Add(target);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class =>
        Searched(includeInactive).Select(root => root.GetBelow<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Searched(includeInactive).SelectMany(root => root.GetAllBelow<T>(includeInactive))];

    /// <summary>The first active object with the tag.</summary>
    public SceneObject? FindTagged(string tag) =>
        Searched(includeInactive: false)
            .SelectMany(root => root.SelfAndDescendants(includeInactive: false))
            .FirstOrDefault(each => each.Tag == tag);

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root)
    {
        if (!roots.Remove(root))
            kept.Remove(root);
    }

    internal void ContinueLoad()
    {
        if (load is not { AllowActivation: true, Progress: SceneLoad.Prepared } ready)
            return;

        load = null;
        Guard.Run(ready.Scene, Open);
        ready.IsDone = true;
    }

    /// <summary>The scene goes first, so that it can still reach what was kept.</summary>
    internal void DestroyEverything()
    {
        SceneObject.DestroyNow([.. roots]);
        SceneObject.DestroyNow([.. kept]);
    }

    private IEnumerable<SceneObject> Searched(bool includeInactive) => Roots.Where(root => includeInactive || root.Active);
}
