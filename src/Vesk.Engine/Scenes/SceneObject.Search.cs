namespace Vesk.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The first component of a type, or with an interface, on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component that this object is not assembled correctly without.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    /// <summary>The nearest one on this object or an ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first one on this object or under it, in scene order.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].Active)
                found = children[i].GetBelow<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Every one on this object and under it, in scene order.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(each => each.components.OfType<T>())];

    /// <summary>The descendant at a path of names such as "Arm/Hand/Thumb".</summary>
    public SceneObject? Find(string path) =>
        path.Split('/').Aggregate((SceneObject?)this, (at, step) => at?.children.Find(child => child.Name == step));

    /// <summary>In scene order: an object, then each of its children with all that lies under it.</summary>
    public List<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        List<SceneObject> found = [];
        Visit(this);
        return found;

        void Visit(SceneObject at)
        {
            found.Add(at);
            foreach (var child in at.children)
            {
                if (includeInactive || child.Active)
                    Visit(child);
            }
        }
    }
}
