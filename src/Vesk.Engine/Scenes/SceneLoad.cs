namespace Vesk.Engine.Scenes;

/// <summary>A scene that can be loaded.</summary>
/// <param name="Build">Builds and wires the whole scene under one object, on the frame thread.</param>
/// <param name="Prepare">Slow work that <paramref name="Build"/> can then find done, such as meshing. Runs off the frame thread.</param>
public sealed record SceneDefinition(string Name, Func<SceneObject> Build, Action<Quality>? Prepare = null);

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>Where the progress rests until the scene is allowed to replace the current one.</summary>
    public const float Prepared = 0.9f;

    private readonly Task preparation;

    internal SceneLoad(SceneDefinition scene, Task preparation) => (Scene, this.preparation) = (scene, preparation);

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : preparation.IsCompleted ? Prepared : 0;

    internal SceneDefinition Scene { get; }
}
