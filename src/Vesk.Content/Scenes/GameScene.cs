/*
 * Defines the game scene and assembles its room from parts built elsewhere. The definition holds
 * Build as a method, so nothing is made when the type loads. Build starts the bed's meshing and
 * then calls Room.
 */
using Vesk.Content.Course;
using Vesk.Content.Interface;
using Vesk.Content.Menus;
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.People;
using Vesk.Content.Models.Room;
using Vesk.Content.Templates;
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Whiteboard;
using Vesk.Net;

namespace Vesk.Content.Scenes;

public static class GameScene
{
    public static SceneDefinition Definition { get; } = new("Game", Build, Shape.WarmAll);

    private static SceneObject Build()
    {
        PatientBed.MeshAhead(Application.Current);
        return Room();
    }

    /// <summary>
    /// The order of the arguments matters, since later ones use what earlier ones hand out: the rig
    /// receives the comfort panel, the session and ward serve the whiteboard, and the course needs
    /// ward, nurse, session and board.
    /// </summary>
    private static SceneObject Room() => new SceneObject("Game").With(
        PopUps.ParentCanvas(),
        LobbyOverlay.Build(),
        GameNetwork.Build(vrRig: VrRig.Build(start: new(0.9f, 0, -2.2f), heading: -12).As(out var rig)),
        rig.With(VrScreens.ComfortPanel().At(0.88f, 1.55f, -3.68f)),
        new SceneObject("Exercise").With(new NetObject(), new UT6GameController().As(out var session)),
        new Ward().As(out var ward).Object,
        Whiteboard.Build(session).Placed(ward.Whiteboard).Its(out PanelInformativoController board),
        new WardNurse(ward.EcgMachine.Controller).As(out var nurse).Root,
        new WardCourse(ward, nurse, session, board).Build(),
        new SceneObject("Camera").At(0.9f, 1.65f, -2.6f).Turned(10, -12, 0).With(new Camera()));
}
