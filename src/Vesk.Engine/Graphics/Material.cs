namespace Vesk.Engine.Graphics;

/// <summary>The look of a surface. To change it for one renderer, give that renderer a changed copy.</summary>
public sealed record Material(Color Color)
{
    /// <summary>Shows the vertex colours as they are.</summary>
    public static Material Plain { get; } = new(Color.White);

    /// <summary>Light that the surface gives off by itself.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>From 0, matt, to 1, polished.</summary>
    public float Gloss { get; init; }

    public Texture? Texture { get; init; }

    public bool Unlit { get; init; }

    public bool DoubleSided { get; init; }

    public bool IsTransparent => Color.A < 1;
}
