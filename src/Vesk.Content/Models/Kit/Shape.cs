using System.Reflection;

namespace Vesk.Content.Models.Kit;

/// <summary>A model that is meshed once per process and quality. Keep it in a static field, where warming finds it.</summary>
public sealed class Shape(Action<Model> describe, Material? material = null)
{
    private readonly Lazy<Mesh>[] meshes = Array.ConvertAll(Enum.GetValues<Quality>(), quality => new Lazy<Mesh>(() =>
    {
        var model = new Model(quality);
        describe(model);
        return model.ToMesh(shaded: material is not ({ Unlit: true } or { IsTransparent: true }));
    }));

    /// <summary>The mesh at the quality of the running application.</summary>
    public Mesh Mesh => For(Application.Current.Options.Quality);

    /// <summary>Meshes every shape held in a static field of this assembly, so that a scene need only wire them up.</summary>
    public static void WarmAll(Quality quality) => Warm(quality, typeof(Shape).Assembly.GetTypes());

    public static void Warm(Quality quality, params Type[] holders) => Parallel.ForEach(
        holders
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.FieldType == typeof(Shape) || field.FieldType == typeof(Shape[]))
            .Select(field => field.GetValue(null))
            .SelectMany(held => held as Shape[] ?? [(Shape)held!]),
        shape => shape.For(quality));

    public Mesh For(Quality quality) => meshes[(int)quality].Value;

    /// <summary>A new object that shows this shape.</summary>
    public SceneObject Show(string name, bool castsShadow = true) => new SceneObject(name).With(
        new MeshRenderer(Mesh, material) { CastsShadow = castsShadow && material is not { IsTransparent: true } });
}
