namespace Vesk.Desktop.Rendering;

/// <summary>What a camera sees in one frame.</summary>
internal readonly struct View
{
    private const float Near = 0.03f, Far = 200;

    private readonly Matrix4x4 clipRows;
    private readonly float metresPerPixelAtOneMetre;

    public View(Camera camera, Vector2 screenSize)
    {
        var slope = MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        var projection = new Matrix4x4(
            screenSize.Y / screenSize.X / slope, 0, 0, 0,
            0, 1 / slope, 0, 0,
            0, 0, (Far + Near) / (Far - Near), 1,
            0, 0, -2 * Far * Near / (Far - Near), 0);
        Eye = camera.Object.Position;
        WorldToClip = WorldTo(camera.Object) * projection;
        clipRows = Matrix4x4.Transpose(WorldToClip);
        metresPerPixelAtOneMetre = 2 * slope / screenSize.Y;
    }

    public Vector3 Eye { get; }

    public Matrix4x4 WorldToClip { get; }

    /// <summary>Into the space of an object, leaving out its scale.</summary>
    public static Matrix4x4 WorldTo(SceneObject viewer) =>
        Matrix4x4.CreateTranslation(-viewer.Position) * Matrix4x4.CreateFromQuaternion(viewer.Rotation.Inverted);

    /// <summary>How many metres one pixel spans at a point.</summary>
    public float PixelAt(Vector3 point) => Vector3.Distance(Eye, point) * metresPerPixelAtOneMetre;

    /// <summary>False only if no part of the box can be in the picture.</summary>
    public bool MaySee(Box box) =>
        Reaches(box, clipRows.W + clipRows.X) && Reaches(box, clipRows.W - clipRows.X)
        && Reaches(box, clipRows.W + clipRows.Y) && Reaches(box, clipRows.W - clipRows.Y)
        && Reaches(box, clipRows.W + clipRows.Z);

    private static bool Reaches(Box box, Vector4 plane) =>
        Vector4.Dot(plane, new Vector4(box.Centre, 1)) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extent) >= 0;
}
