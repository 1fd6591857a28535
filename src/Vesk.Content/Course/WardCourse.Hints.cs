using CoopRig.General;
using Vesk.Content.Interface;
using Vesk.Content.Models.People;
using Vesk.Engine.UI;
using Vesk.Game.Core.SceneHelpers;
using Vesk.Game.Interactions;
using Vesk.Hands.Grabbing;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Course;

// The captions that say how the things of the present step are handled. They never give an answer away.
public sealed partial class WardCourse
{
    private SceneObject Hints()
    {
        var (cart, cupboard, trolley, wall) = (ward.Cart, ward.Cupboard, ward.Trolley, ward.HeadUnit);
        var (chest, face, devices) = (On(PatientAnchor.Chest), On(PatientAnchor.Face), Ids(14, 17));

        return new SceneObject("Hints").With(new DisableIfSpectator()).With(
            Hint("Start", ward.PanelOverOutlet, above: 0.25f, () => Waits(1), goesOnceSeen: ward.Whiteboard),
            Hint("Wash", ward.Sink.Basin, above: 0.22f, 1, 23),
            Hint("Wristband", On(PatientAnchor.Wristband), above: 0.1f, 2),
            Hint("CloseDoor", ward.Doorway.Door.Handle, above: 0.15f, 4),
            Hint("Call", wall.CallButton, above: 0.16f, 5),
            Hint("OpenCupboard", cupboard.Door.Handle, above: 0.15f, 6),
            Hint("OpenDrawer", cart.DrawerHandle, above: 0.12f, 7),
            Hint("Oximeter", cart.Oximeter, above: 0.12f, 10),
            Hint("Flowmeter", cupboard.Flowmeter, above: 0.33f, 11),
            Hint("Humidifier", cupboard.Humidifier, above: 0.22f, 13),
            Hint("Device", cupboard.Devices[1], above: 0.4f, devices),
            Hint("WrongDevice", face, above: 0.2f, () => Array.Exists(devices, HoldsAWrongDevice)),
            Hint("Chart", wall.Chart, above: 0.2f, 22),
            Hint("Shake", trolley.Inhaler, above: 0.16f, 30),
            Hint("Assemble", trolley.Inhaler, above: 0.22f, 31),
            Hint("Spacer", trolley.Spacer, above: 0.18f, 32),
            Hint("Puff", face, above: 0.2f, 33),
            Hint("Listen", chest, above: 0.08f, 35),
            Hint("Uncover", chest, above: 0.12f, 38),
            Hint("Clean", chest, above: 0.12f, 39),
            Hint("LimbLeads", cart.Leads[2], above: 0.17f, Ids(40, 43)),
            Hint("ChestLeads", cart.Leads[6], above: 0.17f, Ids(44, 49)),
            Hint("Record", ward.EcgMachine.RecordButton, above: 0.14f, 51),
            Hint("Label", ward.EcgMachine.LabelSpot, above: 0.12f, Ids(52, 54)),
            Hint("Finish", chest, above: 0.14f, 59),
            Hint("Grade", ward.Sink.Basin, above: 0.22f, () => board.endEjButton.IsActiveInScene));
    }

    /// <summary>Over the spot, or over the one item that lies on it, which the caption then follows wherever it is left.</summary>
    /// <param name="above">From the spot up, as the item lies there.</param>
    private static SceneObject Hint(string key, SceneObject at, float above, params int[] ids)
    {
        var item = Over(at);
        return Hint(key, item, item == at ? above : above - item.LocalPosition.Y, () => Array.Exists(ids, Waits));
    }

    private static SceneObject Hint(
        string key, SceneObject at, float above, Func<bool> applies, SceneObject? goesOnceSeen = null) => new SceneObject($"Hint{key}")
        .With(new HandlingHint { applies = applies, subject = at, height = above, caption = Caption(key), goesOnceSeen = goesOnceSeen });

    /// <summary>To be done here, and for what is carried, with the item still where it was: nobody has it in hand.</summary>
    private static bool Waits(int id) => Interaction.interactions[id] is { IsUsableHere: true } interaction && !IsInHand(interaction);

    private static bool IsInHand(Interaction interaction) => interaction switch
    {
        GrabInteraction grab => !grab.IsGrababble(),
        VRGrabSocketInteraction fitting => fitting.wrongGrabbables.Prepend(fitting.correctGrabbable).Any(IsHeld),
        _ => false,
    };

    /// <summary>The one item that lies on a spot, if there is just one; its origin is its middle.</summary>
    private static SceneObject Over(SceneObject spot) =>
        spot.Children.Where(child => child.Get<Grabbable>() is not null).ToList() is [var item] ? item : spot;

    private static bool IsHeld(Grabbable item) => item.Object.Require<NetworkChangeOwnership>().InUse.Value;

    private static bool HoldsAWrongDevice(int id) =>
        Interaction.interactions[id] is VRGrabSocketInteraction { IsUsableHere: true, socket.Held: { } held } fitting
        && held != fitting.correctGrabbable;

    /// <summary>As large as it should be from a metre away.</summary>
    private static Template Caption(string key) => new(() =>
        Row(Text($"Game/Hint{key}", Theme.HeadingSize, FontWeight.SemiBold, Tone.Surface).TextAligned(Align.Centre))
            .Padded(14, 7).Filled(Tone.Ink)
            .With(new Canvas { InWorld = true, MetresPerUnit = 0.0013f, PixelsPerUnit = 1.5f }));
}
