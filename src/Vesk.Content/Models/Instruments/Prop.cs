namespace Vesk.Content.Models.Instruments;

/// <summary>A loose thing, upright and facing +Z, with its origin in the middle of its underside. It has no collider.</summary>
/// <param name="Size">The box that holds it.</param>
public sealed record Prop(SceneObject Object, Vector3 Size)
{
    public Vector3 Centre => new(0, Size.Y / 2, 0);

    /// <summary>Wraps a model whose own origin lies anywhere, measuring it as it is posed.</summary>
    public static Prop Of(SceneObject model)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in model.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            for (var corner = 0; corner < 8; corner++)
            {
                var pick = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
                var point = renderer.Object.ToWorld(Vector3.Lerp(renderer.Mesh.Min, renderer.Mesh.Max, pick));
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        }

        model.LocalPosition -= ((min + max) / 2) with { Y = min.Y };
        return new Prop(new SceneObject(model.Name).With(model.Named("Model")), max - min);
    }
}
