using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>
/// Sorts the renderers of a stage into what a frame draws, in the order it draws them. All uploads happen here, before
/// the first triangle, because a software renderer stalls on one in the middle of a frame.
/// </summary>
internal sealed class DrawList
{
    private const int FramesKept = 60;

    private readonly FrameCache<Renderer, Drawable> drawables = new(_ => new Drawable(), framesKept: 0);
    private readonly FrameCache<Mesh, GpuMesh> meshes;
    private readonly FrameCache<Texture, GpuTexture> textures;
    private readonly QuadBatch unitSquare;

    public DrawList(GL gl, Sampling sampling)
    {
        meshes = new(_ => new GpuMesh(gl), FramesKept);
        textures = new(texture => new GpuTexture(gl, texture, sampling), FramesKept);
        unitSquare = new QuadBatch(gl);
        unitSquare.AddPicturePart(Vector2.Zero, Vector2.One);
        unitSquare.Finish();
    }

    /// <summary>Nearest first, so that what lies behind is rejected before it is shaded.</summary>
    public List<Drawable> Opaque { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<Drawable> Transparent { get; } = [];

    public List<Drawable> NeverHidden { get; } = [];

    /// <summary>In sight or not.</summary>
    public List<Drawable> ShadowCasters { get; } = [];

    public List<LineRenderer> Lines { get; } = [];

    public void Gather(Stage stage, in View view)
    {
        Opaque.Clear();
        Transparent.Clear();
        NeverHidden.Clear();
        ShadowCasters.Clear();
        Lines.Clear();
        for (var i = 0; i < stage.Renderers.Count; i++)
        {
            switch (stage.Renderers[i])
            {
                case MeshRenderer { Mesh.Indices.Length: > 0 } mesh:
                    Add(mesh, view);
                    break;
                case PictureRenderer { IsOnScreen: false } picture:
                    Add(picture, view);
                    break;
                case LineRenderer { Points.Length: > 1 } line:
                    Lines.Add(line);
                    break;
            }
        }

        Opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        Transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        drawables.EndFrame();
        meshes.EndFrame();
        textures.EndFrame();
    }

    private void Add(MeshRenderer renderer, in View view)
    {
        var (drawable, material) = (drawables[renderer], renderer.Material);
        drawable.Follow(renderer, meshes[renderer.Mesh].Follow(renderer.Mesh));
        drawable.Texture = material.Texture is { } texture ? textures[texture] : null;
        if (renderer.CastsShadow && !material.IsTransparent)
            ShadowCasters.Add(drawable);
        if (material.Color.A > 0 && view.MaySee(drawable.Bounds))
            Queue(drawable, material.IsTransparent ? Transparent : Opaque, view);
    }

    private void Add(PictureRenderer renderer, in View view)
    {
        var drawable = drawables[renderer];
        drawable.Follow(renderer, unitSquare.Mesh);
        if (!view.MaySee(drawable.Bounds) || renderer.TryPaint() is not { } picture)
            return;

        drawable.Texture = textures[picture];
        Queue(drawable, renderer.NeverHidden ? NeverHidden : Transparent, view);
    }

    // By the farthest corner, a room comes behind its furniture and a panel behind the label that lies on it.
    private static void Queue(Drawable drawable, List<Drawable> queue, in View view)
    {
        drawable.Texture?.Refresh();
        drawable.Distance = drawable.Bounds.FarthestFrom(view.Eye);
        queue.Add(drawable);
    }
}
