using Vesk.Content.Interface;
using Vesk.Content.Models.Room;
using Vesk.Content.Templates;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Menus;
using Vesk.Hands.Pointing;
using static Vesk.Content.Interface.Widgets;

namespace Vesk.Content.Menus;

/// <summary>A menu before a view of the ward: on the screen, or with a headset standing in the room to be pointed at.</summary>
public static class MenuStage
{
    private const float Distance = 1.3f;

    public static SceneObject Build(string name, SceneObject screen)
    {
        var board = ScreenCanvas(screen).Sized(Canvas.LeastScreenSize.X, Canvas.LeastScreenSize.Y)
            .At(0, 1.72f, Distance).Turned(0, 180, 0).Its(out Canvas canvas);
        (canvas.MetresPerUnit, canvas.PixelsPerUnit) = (0.0019f, 1.5f);

        var backdrop = Backdrop.Build().Its(out Camera camera);
        var pointers = new SceneObject("HandPointers").Inactive()
            .With(new HandInputModule { canvases = { canvas } }, new StandsInWorld(canvas))
            .With(Fence());
        var rig = VrRig.Build(start: Vector3.Zero);
        return new SceneObject(name)
            .With(new VRModeObjects { NoVRCamera = camera, MainCanvas = canvas, VRObjectList = [pointers, rig] })
            .With(PopUps.ParentCanvas(), backdrop, board, pointers, rig);
    }

    /// <summary>The backdrop is only a picture. This gives the player a floor, and keeps them before the menu.</summary>
    private static SceneObject Fence() => new SceneObject("Fence").With(
        new BoxCollider(3, 0.2f, 3) { Center = new(0, -0.1f, 0) },
        new BoxCollider(3, 3, 1) { Center = new(0, 1.5f, 1) },
        new BoxCollider(3, 3, 1) { Center = new(0, 1.5f, -1.5f) },
        new BoxCollider(1, 3, 3) { Center = new(1.5f, 1.5f, 0) },
        new BoxCollider(1, 3, 3) { Center = new(-1.5f, 1.5f, 0) });
}
