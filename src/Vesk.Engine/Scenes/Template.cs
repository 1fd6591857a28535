namespace Vesk.Engine.Scenes;

/// <summary>A recipe for an object. Each instance is built and wired whole before any of it runs.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>A new instance as the last child of the parent, or without one at the top of the current scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var instance = build();
        if (parent is null)
            Application.Current.Scenes.Add(instance);
        else
            instance.SetParent(parent, keepWorldPose: false);
        return instance;
    }
}
