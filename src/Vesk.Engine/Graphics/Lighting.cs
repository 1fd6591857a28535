namespace Vesk.Engine.Graphics;

/// <summary>The light of a scene. Strengths are linear; the key light shines along the object's forward axis.</summary>
public sealed class Lighting : Component
{
    /// <summary>The ambient light on a surface that faces up.</summary>
    public Vector3 Sky { get; set; } = new(0.75f);

    /// <summary>The ambient light on a surface that faces down.</summary>
    public Vector3 Ground { get; set; } = new(0.55f);

    public Vector3 Key { get; set; } = new(0.5f, 0.47f, 0.42f);

    /// <summary>Light from the camera, which keeps what faces the viewer from going dull.</summary>
    public float Fill { get; set; } = 0.12f;

    /// <summary>Shadows are cast within this distance of the object.</summary>
    public float ShadowRadius { get; set; } = 5;

    protected override void OnEnable() => App.Stage.Lighting = this;

    protected override void OnDisable()
    {
        if (App.Stage.Lighting == this)
            App.Stage.Lighting = null;
    }
}
