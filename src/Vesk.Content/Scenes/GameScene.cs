using Vesk.Content.Interface;
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.People;
using Vesk.Content.Models.Room;

namespace Vesk.Content.Scenes;

public static class GameScene
{
    public static SceneDefinition Definition { get; } = new("Game", Build, Shape.WarmAll);

    private static SceneObject Build() => new SceneObject("Game").With(
        PopUps.ParentCanvas(),
        GameNetwork.Build(vrRig: new SceneObject("VRRig") { Tag = "Player" }.Inactive().As(out var rig)),
        rig,
        new PatientBed().Root,
        new Ward().As(out var ward).Object,
        new WardNurse(ward.EcgMachine.Controller).Root,
        new SceneObject("Camera").At(0.9f, 1.65f, -2.6f).Turned(10, -12, 0).With(new Camera()));
}
