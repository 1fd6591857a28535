namespace Vesk.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a pose, components and children. A new one stands in no scene and runs nothing, so a
/// whole tree can be built and wired first; it comes alive when it is added to a scene or under a living object.
/// </summary>
public sealed partial class SceneObject(string name)
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Application? app;
    private bool doomed;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; physics decides by it what collides and what a ray meets.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Application App => app ?? throw new InvalidOperationException($"'{Name}' is in no scene yet.");

    /// <summary>This object's own switch. It is active in the scene only if every ancestor's is on too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Refresh();
        }
    } = true;

    internal bool IsInScene => app is not null;

    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A child came, went, changed its place or its scale, or was switched on or off.</summary>
    internal event Action? ChildrenChanged;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Min(value, Parent.children.Count), this);
            Parent.ChildrenChanged?.Invoke();
        }
    }

    /// <summary>Adds a component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"This {typeof(T).Name} is already on '{component.Object.Name}'.");

        component.Object = this;
        components.Add(component);
        component.CatchUp();
        return component;
    }

    /// <summary>Moves this object to the end of another's children, or with null to the top of the current scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot be placed under itself.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        if (parent is null)
            app?.Scenes.AddRoot(this);
        else
            parent.children.Add(this);

        Moved();
        if (keepWorldPose)
            SetWorld(position, rotation, scale);
        Join(parent?.app ?? app);
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys this object and everything under it at the end of the frame.</summary>
    public void Destroy()
    {
        if (doomed || app is null)
            return;

        doomed = true;
        app.Lifecycle.DestroyLater(() => DestroyNow([this]));
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Every component is disabled before the first is destroyed, so none meets a half-gone neighbour.</summary>
    internal static void DestroyNow(SceneObject[] trees)
    {
        var objects = trees.Where(tree => !tree.IsDestroyed).SelectMany(tree => tree.SelfAndDescendants()).ToList();
        var doomedComponents = objects.SelectMany(each => each.components).ToList();
        objects.ForEach(each => (each.doomed, each.IsActiveInScene) = (true, false));
        doomedComponents.ForEach(component => component.Shut());
        doomedComponents.ForEach(component => component.Finish());
        objects.ForEach(each => (each.IsDestroyed, each.IsActiveInScene) = (true, false));
        foreach (var tree in trees)
            tree.Unlink();
    }

    internal void Detach(Component component) => components.Remove(component);

    internal void Join(Application? application)
    {
        if (app != application)
        {
            foreach (var each in SelfAndDescendants())
                each.app = application;
        }
        Refresh();
    }

    private void Unlink()
    {
        if (Parent is null)
        {
            app?.Scenes.RemoveRoot(this);
            return;
        }

        Parent.children.Remove(this);
        Parent.ChildrenChanged?.Invoke();
    }

    /// <summary>The whole tree learns whether it is active before any component is told.</summary>
    private void Refresh()
    {
        Parent?.ChildrenChanged?.Invoke();
        var aboveIsActive = Parent?.IsActiveInScene ?? app is not null;
        if (IsDestroyed || IsActiveInScene == (Active && aboveIsActive))
            return;

        var affected = App.Lifecycle.Affected;
        var first = affected.Count;
        Spread(aboveIsActive, affected);
        for (int i = first, end = affected.Count; i < end; i++)
            affected[i].CatchUp();
        affected.RemoveRange(first, affected.Count - first);
    }

    private void Spread(bool aboveIsActive, List<Component> affected)
    {
        if (IsActiveInScene == (Active && aboveIsActive))
            return;

        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(components);
        foreach (var child in children)
            child.Spread(IsActiveInScene, affected);
    }
}
