namespace Vesk.Engine.Graphics;

/// <summary>Looks along its object's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The ray through a point of the window, given in pixels from its top left corner.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        var offset = (pixel - App.Stage.ScreenSize / 2) / FocalPixels;
        return new Ray(Object.Position, Object.Rotation * new Vector3(offset.X, -offset.Y, 1).Normalized);
    }

    /// <summary>Where a point of the world is seen in the window; null if it lies behind the camera.</summary>
    public Vector2? ToScreen(Vector3 point)
    {
        var seen = Object.Rotation.Inverted * (point - Object.Position);
        return seen.Z > 0 ? App.Stage.ScreenSize / 2 + new Vector2(seen.X, -seen.Y) / seen.Z * FocalPixels : null;
    }

    private float FocalPixels => App.Stage.ScreenSize.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    protected override void OnEnable() => App.Stage.Cameras.Add(this);

    protected override void OnDisable() => App.Stage.Cameras.Remove(this);
}
