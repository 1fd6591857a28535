namespace Vesk.Engine.UI;

/// <summary>
/// The root of a tree of elements, over the window or standing in the world. It does no work of its own each frame:
/// it is laid out when someone asks where things are, and painted when it is drawn, each only after a change.
/// </summary>
public sealed class Canvas : PictureRenderer
{
    /// <summary>A screen canvas is scaled with the window so that it always measures at least this many units.</summary>
    public static readonly Vector2 LeastScreenSize = new(1280, 720);

    private readonly CanvasPicture picture = new();

    /// <summary>In the world the canvas is centred on its object, read from +Z, and as large as its element asks.</summary>
    public bool InWorld { get; set; }

    public float MetresPerUnit { get; set; } = 0.001f;

    /// <summary>How finely a canvas in the world is painted.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>Through which the mouse sees a canvas in the world; the main camera when there is none.</summary>
    public Camera? WorldCamera { get; set; }

    public Element Root => field ??= Element.Of(Object);

    public override bool IsOnScreen => !InWorld;

    public override Matrix4x4 PictureToWorld
    {
        get
        {
            var size = Size * MetresPerUnit;
            var local = Matrix4x4.CreateScale(-size.X, -size.Y, 1) * Matrix4x4.CreateTranslation(size.X / 2, size.Y / 2, 0);
            return local * Object.LocalToWorld;
        }
    }

    public Vector2 Size
    {
        get
        {
            LayOut();
            return Root.Placed.Size;
        }
    }

    /// <summary>Pixels of the picture to the unit.</summary>
    public float Scale => InWorld
        ? PixelsPerUnit
        : MathF.Min(App.Stage.ScreenSize.X / LeastScreenSize.X, App.Stage.ScreenSize.Y / LeastScreenSize.Y);

    public Vector3 ToWorld(Vector2 point) => Vector3.Transform(new Vector3(point / Size, 0), PictureToWorld);

    public override Texture? Paint()
    {
        LayOut();
        return picture.Paint(Root, Scale);
    }

    internal void LayOut()
    {
        var size = InWorld ? Root.Measure(float.PositiveInfinity) : App.Stage.ScreenSize / Scale;
        if (Root.IsSettled && size == Root.Placed.Size)
            return;

        Root.Arrange(new Rect(Vector2.Zero, size));
        picture.Damage(area: null);
    }

    /// <param name="area">In pixels of the picture; null for all of it.</param>
    internal void Repaint(Rect? area = null) => picture.Damage(area);

    /// <summary>Where a ray meets the front of the canvas's plane, be it within the canvas or not.</summary>
    internal (Vector2 Point, float Distance)? Meet(Ray ray)
    {
        var origin = Object.ToLocal(ray.Origin);
        var direction = Object.ToLocal(ray.At(1)) - origin;
        if (origin.Z <= 0 || direction.Z > -1e-6f)
            return null;

        var distance = -origin.Z / direction.Z;
        var local = origin + direction * distance;
        return (Size / 2 - new Vector2(local.X, local.Y) / MetresPerUnit, distance);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventSystem.Of(App).Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventSystem.Of(App).Remove(this);
    }
}
