using Vesk.Engine.Input;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Game.Players.FirstPerson;
using Vesk.Hands.Grabbing;

namespace Vesk.Harness;

// A player without a headset, through mouse and keys alone. Of several things with one name, the one shown is meant.
public sealed partial class Player
{
    private const float ArmsLength = 1.8f;

    // Long enough for a physics step to take the click, and for the host's answer to come back.
    private const double AfterClick = 0.15;

    public NoVRInteraction Hands => Avatar.Object.GetBelow<NoVRInteraction>()
        ?? throw new InvalidOperationException($"{name} is in VR.");

    public Grabbable? Carried => Hands.grabed;

    /// <summary>"Dot", "Take" or "Drop".</summary>
    public string Crosshair => new[] { Hands.dot, Hands.take, Hands.drop }.Single(icon => icon.Active).Name;

    public Vector3 Feet => Hands.cam.Position with { Y = 0 };

    public SceneObject Shown(string objectName) =>
        App.Scenes.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(each => each.Name == objectName && each.IsActiveInScene)
            .OrderByDescending(each => each.Get<Collider>() is not null).FirstOrDefault()
        ?? throw new InvalidOperationException($"{name} sees nothing called '{objectName}'.");

    public void AimAt(Vector3 point) => InterfaceActions.TurnTo(game, Hands.cam, point);

    public void AimAt(SceneObject target)
    {
        AimAt(MiddleOf(target));
        room.World.Step(2);
    }

    /// <summary>Aims and clicks from where the player stands.</summary>
    public void Click(string objectName) => Click(Shown(objectName));

    public void Click(SceneObject target)
    {
        AimAt(target);
        game.Press(MouseButton.Left);
        room.Run(AfterClick);
    }

    public void Drop()
    {
        game.Press(MouseButton.Right);
        room.Run(AfterClick);
    }

    public void WalkTo(Vector3 spot) => Walk(point => Vector3.Distance(point, spot with { Y = 0 }) < 0.12f, $"{spot}");

    /// <summary>Walks until the target is near, with no furniture, panel or other item in line with it.</summary>
    public void WalkUpTo(SceneObject target) =>
        Walk(point => HasClearShot(point with { Y = Hands.cam.Position.Y }, target), $"'{target}'");

    /// <summary>Walks up to something and clicks it.</summary>
    public void Use(SceneObject target)
    {
        WalkUpTo(target);
        Click(target);
    }

    private static Vector3 MiddleOf(SceneObject target) => target.GetBelow<Collider>()?.WorldCenter ?? target.Position;

    private void Walk(Predicate<Vector3> willDo, string what)
    {
        var way = Read(() => new FloorMap(App).WayFrom(Feet, willDo))
            ?? throw new InvalidOperationException($"{name} finds no way from {Feet} to {what}.");
        foreach (var corner in way)
        {
            var heading = (corner - Feet).Normalized;
            AimAt(Hands.cam.Position + heading * 10);
            App.Input.Send(new KeyChanged(Key.W, Down: true));
            room.Until(() => Vector3.Dot(corner - Feet, heading) < 0.04f, seconds: 10,
                $"{name} gets to {corner} on the way to {what}");
            App.Input.Send(new KeyChanged(Key.W, Down: false));
            room.World.Step(3);
        }
    }

    private bool HasClearShot(Vector3 eye, SceneObject target)
    {
        var (middle, hits, pointer) = (MiddleOf(target), new List<RayHit>(), new Pointer(App));
        var (ray, distance) = (new Ray(eye, (middle - eye).Normalized), Vector3.Distance(eye, middle));
        if (distance > ArmsLength)
            return false;

        pointer.Point(ray, down: false, distance);
        var meetsPanel = pointer.Hit is not null;
        pointer.Cancel();

        // A zone may be sunk in the rough collider of what it lies on.
        App.Physics.CastAll(ray, Hands.distance, hits, Layers.SceneryMask);
        return !meetsPanel && hits.TrueForAll(hit => hit.Object.IsWithin(target) || hit.Collider.IsTrigger
            || (hit.Object.Get<Grabbable>() is not { CanBeTaken: true } && hit.Distance > distance - 0.3f));
    }
}
