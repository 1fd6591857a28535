namespace Vesk.Engine.Graphics;

public enum Quality
{
    Low,
    High,
}

/// <summary>Everything that a window needs to draw an application.</summary>
public sealed class Stage
{
    private readonly List<Renderer> renderers = [];

    /// <summary>The size of the window in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>The camera enabled last: a player's own takes over from the scene's.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[^1] : null;

    public Lighting? Lighting { get; internal set; }

    internal List<Camera> Cameras { get; } = [];

    internal void Add(Renderer renderer) => renderers.Add(renderer);

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);
}
