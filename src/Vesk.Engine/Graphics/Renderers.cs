namespace Vesk.Engine.Graphics;

/// <summary>Something that is drawn while it is enabled.</summary>
public abstract class Renderer : Component
{
    public Material Material { get; set; } = Material.Plain;

    protected override void OnEnable() => App.Stage.Add(this);

    protected override void OnDisable() => App.Stage.Remove(this);
}

public sealed class MeshRenderer : Renderer
{
    public MeshRenderer(Mesh mesh, Material? material = null) => (Mesh, Material) = (mesh, material ?? Material.Plain);

    public Mesh Mesh { get; set; }

    public bool CastsShadow { get; set; } = true;

    /// <summary>The bones that the mesh's weights refer to.</summary>
    public Skeleton? Skeleton { get; init; }
}

/// <summary>A vertex follows a bone to <c>vertex * MeshToBone[i] * Bones[i].LocalToWorld</c>.</summary>
public sealed record Skeleton(SceneObject[] Bones, Matrix4x4[] MeshToBone);

/// <summary>An unlit line of even width through points in the object's own space, turned towards the viewer.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] Points { get; set; } = [];

    /// <summary>In metres, whatever the object's scale.</summary>
    public float Width { get; set; } = 0.005f;

    public Color Color { get; set; } = Color.White;
}

/// <summary>An unlit picture that is painted only when it is about to be drawn, so never without a window.</summary>
public abstract class PictureRenderer : Renderer
{
    /// <summary>Covers the whole window, over the scene, instead of standing in it.</summary>
    public abstract bool IsOnScreen { get; }

    /// <summary>Of two pictures on the screen, the one with the higher order lies on top.</summary>
    public int Order { get; set; }

    /// <summary>In the world, it is seen even through what stands before it.</summary>
    public bool NeverHidden { get; set; }

    /// <summary>Takes the picture's top left corner (0, 0, 0) and bottom right corner (1, 1, 0) into the world.</summary>
    public abstract Matrix4x4 PictureToWorld { get; }

    /// <summary>The picture as it is now, painted anew only if it changed; null when it shows nothing.</summary>
    public abstract Texture? Paint();

    /// <summary>As <see cref="Paint"/>, but a failure is logged and costs only this picture for this frame.</summary>
    public Texture? TryPaint()
    {
        try
        {
            return Paint();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return null;
        }
    }
}
