using Vesk.Content.Models.Kit;

namespace Vesk.Content.Models.Room;

/// <summary>The window end of the ward, to stand behind the menus. Nothing in it moves or collides.</summary>
public static class Backdrop
{
    public static void Prepare(Quality quality) => Shape.Warm(
        quality, typeof(Shell), typeof(Window), typeof(Furnishings), typeof(InhalerTrolley), typeof(SinkUnit), typeof(Doorway));

    /// <summary>With its light, and a camera at the origin's eye height that looks along +Z.</summary>
    public static SceneObject Build()
    {
        SceneObject[] pieces =
        [
            Shell.Build(), Window.Build(), Furnishings.Build(),
            InhalerTrolley.Build().Object, SinkUnit.Build().Object, Doorway.Build().Object,
        ];
        var room = new SceneObject("Room").At(1.2f, 0, 0.7f).Turned(0, 90, 0)
            .With(Shell.Light())
            .With(pieces.SelectMany(piece => piece.GetAllBelow<MeshRenderer>(includeInactive: true))
                .Where(renderer => renderer.Object.Active)
                .Select(Likeness));
        return new SceneObject("Backdrop").With(
            room,
            new SceneObject("Camera").At(0, 1.5f, 0).Turned(4, 0, 0).With(new Camera { FieldOfView = 54 }));
    }

    private static SceneObject Likeness(MeshRenderer shown) =>
        new SceneObject(shown.Object.Name) { LocalPosition = shown.Object.Position, LocalRotation = shown.Object.Rotation }
            .With(new MeshRenderer(shown.Mesh, shown.Material) { CastsShadow = shown.CastsShadow });
}
