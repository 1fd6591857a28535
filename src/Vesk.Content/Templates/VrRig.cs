/*
 * Builds the local headset player's rig: a walking body with the camera inside it, two hands
 * beside it, a teleporter, a fader and the simulator guide. One HeadsetInput is shared by the
 * hands, the player inputs and the PlayerRig, so they all read the same state. Hand builds a hand
 * and returns its grabber and pointer, through which Build reaches the hand's object. PlayerRig
 * finally collects the parts for code that needs the rig as a whole.
 */
using CoopRig.General;
using Vesk.Content.Models.Hands;
using Vesk.Engine.Physics;
using Vesk.Game.Players;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Headsets;
using Vesk.Hands.Pointing;
using Vesk.Hands.Rig;

namespace Vesk.Content.Templates;

/// <summary>The body, eyes and hands of the VR player at this machine. Avatars find its parts by their paths.</summary>
public static class VrRig
{
    /// <summary>Inactive until a VR player needs it.</summary>
    public static SceneObject Build(Vector3 start, float heading = 0)
    {
        // A second instance for either hand would split the input, as only this one is attached to
        // the scene.
        var input = new HeadsetInput();
        // The hands come before the player inputs, which need both pointers.
        var (left, leftPointer) = Hand(HandSide.Left, input);
        var (right, rightPointer) = Hand(HandSide.Right, input);
        var inputs = new VeskPlayerInputs { input = input, UiPointerLeft = leftPointer, UiPointerRight = rightPointer };
        var controller = new RigController { inputs = inputs };
        var marker = new TeleportMarker { shape = RigModels.TeleportMarker.Show("Ring", castsShadow: false).Inactive() };
        // Starts disabled with room for 20 points; the teleporter holds it as its arc. It must
        // also be attached to an object, as it is below.
        var arc = new LineRenderer { Points = new Vector3[20], Width = 0.008f, Color = RigModels.Glow, Enabled = false };
        var teleporter = new Teleporter { controller = controller, marker = marker, arc = arc };
        // Starts at the standing pose's head position, so the view has a sensible height before
        // any tracking arrives.
        var head = new SceneObject("Camera").At(HeadsetState.Standing.Head.Position).With(new Camera { FieldOfView = 68 });

        // The hands are siblings of the body, not its children, so each is placed at the start by
        // itself and the heading turns only the body. Object names and nesting form the paths by
        // which parts are found, so renaming or moving one can break an avatar.
        return new SceneObject("VRRig") { Tag = "Player" }.Inactive()
            .With(
                new SceneObject("InputManager").With(input),
                Body().At(start).Turned(0, heading, 0).With(inputs, controller).With(
                    new SceneObject("CameraRig").With(
                        new SceneObject("FloorOffset").With(new SceneObject("CameraScale").With(head)))),
                left.Object.At(start),
                right.Object.At(start),
                new SceneObject("TeleportMarker").With(teleporter, arc).With(
                    new SceneObject("TeleportMarker").With(marker).With(marker.shape)),
                VrScreens.Fader(out var fader),
                VrScreens.SimulatorGuide(head))
            .With(new PlayerRig
            {
                input = input,
                inputs = inputs,
                controller = controller,
                teleporter = teleporter,
                head = head,
                leftHand = left,
                rightHand = right,
                leftPointer = leftPointer,
                rightPointer = rightPointer,
                screenFader = fader,
            });
    }

    /// <summary>
    /// The collider takes its radius from RigController.BodyRadius, so the body and the controller
    /// agree on how wide the player is.
    /// </summary>
    private static SceneObject Body() => new SceneObject("PlayerController") { Layer = Layers.OwnBody }.With(
        new RigidBody { Motion = BodyMotion.Walking, Mass = 70, Interpolate = true },
        new CapsuleCollider(RigController.BodyRadius, 1.6f) { Center = new(0, 0.9f, 0) });

    /// <summary>Only these hands carry the tag, so that a touch is never credited to another player.</summary>
    private static (HandGrabber Grabber, UIPointer Pointer) Hand(HandSide side, HeadsetInput input)
    {
        var model = HandModel.Build(side);

        // They move in every frame, and their shadows would have the shadow map drawn as often.
        model.Hand.Require<MeshRenderer>().CastsShadow = false;
        // Holds the side and the common input; its Object becomes the hand's place in the rig once
        // it is attached below.
        var grabber = new NetworkedHandgrabber { side = side, input = input };
        var pointer = new VeskUIPointer
        {
            side = side,
            input = input,
            beam = new LineRenderer { Points = new Vector3[2], Width = 0.003f, Color = RigModels.Glow, Enabled = false },
        };

        // The new object is not stored, because grabber.Object leads to it. The body is kinematic
        // and the sphere a trigger, so the hand follows its tracking and notices touches without
        // pushing things about. The beam is attached as well as referenced, or it would not be
        // part of the scene.
        new SceneObject($"Physics {side}Hand") { Tag = "Hand", Layer = Layers.OwnBody }
            .With(new RigidBody { IsKinematic = true }, new SphereCollider(0.05f) { IsTrigger = true, Center = new(0, 0, 0.02f) })
            .With(grabber, pointer, pointer.beam, new HandPoser { hand = grabber, bones = model.Bones })
            .With(model.Root.At(0, 0.03f, -0.035f));
        return (grabber, pointer);
    }
}
