/*
 * Builds the two networked player avatars, one for a headset and one for a screen player. BuildVR
 * assembles a floating head, torso and hands whose parts follow the rig by name, while BuildNoVR
 * puts a standing figure on a walking body with first-person controls. Both end in Avatar, which
 * adds the network identity, placement and role colours. Moving parts carry a transform from
 * Shared, and what the owner should not see of themselves goes through Unseen.
 */
using CoopRig.Manager;
using CoopRig.Player;
using Vesk.Content.Interface;
using Vesk.Content.Models.Hands;
using Vesk.Content.Models.People;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Game.Players.Avatars;
using Vesk.Game.Players.FirstPerson;
using Vesk.Hands.Headsets;
using Vesk.Net;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Players.Avatars.VeskPlayerRolBasedMaterialController;

namespace Vesk.Content.Templates;

/// <summary>
/// The two objects that stand for a player on every peer. Players walk through each other, so nobody is ever boxed in.
/// </summary>
public static class AvatarTemplates
{
    /// <summary>
    /// Metres above the floor. Both avatars use it for the eyes, and both name tags end up 0.29
    /// above it, at 1.91.
    /// </summary>
    private const float EyeHeight = 1.62f;

    // Seen from between the eyes.
    private static readonly Vector3 Neck = new(0, -0.16f, -0.1f);

    public static Template VR { get; } = new(BuildVR);

    public static Template NoVR { get; } = new(BuildNoVR);

    /// <summary>
    /// Only shared parts and their followers are made here; the cameras and input of a headset
    /// player belong to VrRig.
    /// </summary>
    public static SceneObject BuildVR()
    {
        var (head, torso) = (Staff.Student.FloatingHead(), Staff.Student.FloatingTorso());
        // The head comes first because the torso's GazeFollower needs its object as the gaze. The
        // marker alone shares its scale as well as its place.
        var parts = new SceneObject("VRPlayer parts").With(
            Following("Head", new SceneObject("Head").At(0, EyeHeight, 0)).With(Unseen(head.Root)).As(out var eyes),
            Following("Body", new SceneObject("Body").At(0, EyeHeight, 0)).With(
                Unseen(torso.Root).With(new GazeFollower { gaze = eyes, joint = Neck }),
                NameTag().At(0, 0.29f, 0)),
            Hand(HandSide.Left),
            Hand(HandSide.Right),
            Following("TeleportMarker", RigModels.TeleportMarker.Show("TeleportMarker", castsShadow: false), sharesScale: true)
                .With(new NetworkedTeleporter()));

        // Head and torso are separate models, so their scrubs are joined into one list; a renderer
        // left out would keep its colour when the role changes.
        return Avatar("VRPlayer", eyes, [.. head.Scrubs, .. torso.Scrubs])
            .With(new PlayerController { vrPlayer = parts }, new PlayerNet { isVRPlayer = true })
            .With(parts);
    }

    /// <summary>
    /// The order of steps counts: the movement joins the body before the controls are built, and
    /// the controls supply the camera that the figure's head then follows.
    /// </summary>
    public static SceneObject BuildNoVR()
    {
        var figure = Staff.Student.Standing();
        var capsule = new CapsuleCollider(0.22f, 1.6f) { Center = new(0, 0.85f, 0) };
        var walker = new RigidBody { Motion = BodyMotion.Walking, Mass = 70, Interpolate = true };
        var movement = new FirstPersonMovement { speed = 1.7f, runSpeed = 3 };
        // FirstPersonControls.Build reads movement.Object as the character to turn, so the
        // movement must already be attached to this body.
        var body = new SceneObject("Body") { Layer = Layers.OwnBody }.With(walker, capsule, movement, Shared());
        var controls = FirstPersonControls.Build(movement, out var hands).At(0, EyeHeight, 0).Inactive();
        // The camera shares its own transform besides the body's, so looking up or down, which
        // does not move the body, still reaches the other peers and the head bone.
        hands.cam.Add(Shared());
        figure.Rig[Bone.Head].Add(new GazeFollower { gaze = hands.cam, tilt = 0.6f });
        // Reaching is 1 while an item is held and goes back to 0 when the value returns to its
        // default.
        hands.grabedItem.Changed += (_, item) => figure.Root.Require<Gait>().Reaching = item == default ? 0 : 1;

        // The body's components go to PlayerNet as well as onto the body, so one added to the
        // controls may need listing here too.
        return Avatar("NoVRPlayer", hands.cam, figure.Scrubs)
            .With(
                new PlayerController { noVrPlayer = controls, isNoVRPlayer = true },
                new PlayerNet { playerComponents = [hands, movement, walker], playerColliders = [capsule] })
            .With(body.With(controls, Unseen(figure.Root), NameTag().At(0, EyeHeight + 0.29f, 0)));
    }

    /// <summary>
    /// Makes one material for each value of PlayerRol, so a new role needs a colour in the theme
    /// but no change here. The materials are new for each avatar built.
    /// </summary>
    private static SceneObject Avatar(string name, SceneObject head, MeshRenderer[] scrubs) => new SceneObject(name).With(
        new NetObject(),
        new NetTransform(),
        new AvatarPlacement { head = head },
        new VeskPlayerRolBasedMaterialController
        {
            rolsAndMaterials =
                [.. Enum.GetValues<PlayerRol>().Select(rol => new RolAndMaterial(rol, new Material(Theme.ColorOf(rol))))],
            playerDyeableRenderers = scrubs,
        });

    /// <summary>
    /// The side's name gives the rig part to follow: Left becomes "LeftHand". The follower goes
    /// onto the hand inside the model, while the model's root is what joins the avatar.
    /// </summary>
    private static SceneObject Hand(HandSide side)
    {
        var model = HandModel.Build(side);
        Following($"{side}Hand", model.Hand.At(HeadsetState.Standing[side].Pose.Position));
        // Each finger bone gets a transform of its own, since the hand's transform says nothing
        // about how the fingers are bent.
        foreach (var finger in model.Bones)
            finger.Bone.With(new FingerFollow { isLeft = side == HandSide.Left }, Shared());
        return model.Root;
    }

    // The torso is modelled about the eyes, so the body needs no offset.
    private static SceneObject Following(string rigPart, SceneObject part, bool sharesScale = false) =>
        part.With(new NetworkFollowBehaviour { bodyType = rigPart, BodyHeightOffset = 0 }, Shared(sharesScale));

    /// <summary>
    /// Values are relative to the parent, so a part's parent must be the same on every peer. Each
    /// call makes a new component, because one cannot serve two objects.
    /// </summary>
    private static ClientNetworkTransform Shared(bool sharesScale = false) =>
        new() { inLocalSpace = true, sharesScale = sharesScale };

    private static SceneObject Unseen(SceneObject part) => part.With(new InvisibleIfOwnPlayer());

    /// <summary>
    /// The label is kept apart from the pill around it because SetPlayerName writes to it directly.
    /// The tag is 400 units across 0.56 m, and a name too long for the pill is cut short.
    /// </summary>
    private static SceneObject NameTag()
    {
        var name =
            Stack().Named("Name").Painted(new Label { Size = 30, Weight = FontWeight.SemiBold }, Tone.Surface).Truncating();
        var pill = Row(name).Padded(18, 5).AtMost(width: 400).Filled(Tone.Ink, radius: 100);
        return Unseen(WorldCanvas(units: 400, metres: 0.56f, Row(pill).Justified(Align.Centre)).Named("NameTag"))
            .With(new PlayerNameLabel(), new SetPlayerName { playerNameLabel = name.Require<Label>() });
    }
}
