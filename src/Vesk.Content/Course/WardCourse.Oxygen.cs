/*
 * Builds the interactions of the oxygen topic and ties what each leaves behind to the ward. Fit
 * offers the delivery devices for the patient's face, and Flow asks for a flow rate through
 * Setting, which makes a slider question that drives a device while it is being answered. Work
 * that has to last hangs on OnceDone, so a late joiner gets it too.
 */
using Vesk.Content.Interactions;
using Vesk.Content.Interface;
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.People;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using static Vesk.Content.Interactions.Handling;
using static Vesk.Content.Interactions.Questions;

namespace Vesk.Content.Course;

// Pulse oximetry and oxygen therapy.
public sealed partial class WardCourse
{
    /// <summary>
    /// Build sorts by id, so the order here does not decide how a late joiner catches up. Setting
    /// 12 must still come before Place 13, because it declares the bottle that 13 has carried to
    /// the outlet.
    /// </summary>
    private SceneObject[] Oxygen() =>
    [
        Door(6, ward.Cupboard.Door),

        // The oximeter that stays on is the monitor's own, which some exercises start with; this one lends the ghost its shape.
        Place(10, Oximeter.Loose(), ward.Cart.Oximeter, On(PatientAnchor.Finger), Oximeter.Worn().Object.As(out var clip), 0.14f)
            .OnceDone(Hide(clip), ward.ConnectOximeter),
        Place(11, Flowmeter.Loose(), ward.Cupboard.Flowmeter, ward.HeadUnit.OxygenOutlet, ward.Flowmeter.Object, 0.13f),
        Setting(12, top: 100, step: 5, right: (50, 80), Fill(Humidifier.Build().As(out var bottle), ward.Humidifier)),
        Place(13, bottle.Prop, ward.Cupboard.Humidifier, ward.HeadUnit.OxygenOutlet, ward.Humidifier.Prop.Object, 0.15f,
                centre: Flowmeter.HumidifierSeat + bottle.Prop.Centre)
            .OnceDone(ward.ConnectHumidifier),

        Fit(14, OxygenDevice.Cannula),
        Fit(15, OxygenDevice.SimpleMask),
        Fit(16, OxygenDevice.VenturiMask),
        Fit(17, OxygenDevice.ReservoirMask),

        Flow(18, litres: (1, 6)),
        Flow(19, litres: (5, 10)),
        Flow(20, litres: (4, 6)),
        Flow(21, litres: (10, 15)),
        Flow(24, litres: (0.5f, 2)),

        overBed.Hold(OneOf(25)),
        overBed.Hold(OneOf(26)),
        overBed.Hold(ManyOf(27)),
        overBed.Hold(ManyOf(28)),
    ];

    /// <summary>
    /// The slider counts in percent and the bottles in fractions, so 50 becomes 0.5. The carried
    /// bottle and the ward's own are filled together and look alike when one takes over from the
    /// other.
    /// </summary>
    private static Action<float> Fill(params Humidifier[] bottles) =>
        percent => Array.ForEach(bottles, bottle => bottle.Controller.SetCantidadAgua(percent / 100));

    /// <summary>All four devices are on offer, and putting a wrong one on the patient costs the points.</summary>
    private SceneObject Fit(int id, OxygenDevice prescribed)
    {
        // The enum's number is the index into the cupboard's spots, and into the tubes below, so
        // both must keep the enum's order.
        Choice Offer(OxygenDevice device) =>
            new(OxygenDevices.Loose(device), ward.Cupboard.Devices[(int)device], OxygenDevices.Worn(device));

        // Lazy: the models are built when Socket lists them. Going through this twice would build
        // a second set.
        var others = Enum.GetValues<OxygenDevice>().Except([prescribed]).Select(Offer);
        return Socket(id, On(PatientAnchor.Face), Offer(prescribed), others, session.SetInteractionAsWrong, centre: new(0, -0.04f, 0.1f))
            .OnceDone(ward.OxygenTubes[(int)prescribed].ShowRope);
    }

    private SceneObject Flow(int id, (float Least, float Most) litres) =>
        Setting(id, top: 15, step: 0.5f, litres, ward.Flowmeter.Controller.SetCaudal)
            .OnceDone(ward.Monitor.Controller.SetFinalVitalConstantsValue);

    /// <summary>A slider that a device follows. Whatever the answer, the device ends on the nearest right value.</summary>
    private SceneObject Setting(int id, float top, float step, (float Least, float Most) right, Action<float> device)
    {
        // Follow captures the variable, not its present null, and so sees the panel that Its
        // assigns below. It must not run before that.
        SliderPanelInteraction question = null!;
        // For litres (1, 6), a slider at 9.5 drives the device to 9.5 while the question is open,
        // and to 6 once it is done.
        void Follow(float value) =>
            device(question.actualState.Value == Interaction.State.Done ? Math.Clamp(value, right.Least, right.Most) : value);

        var quantity = new Quantity($"Game/Slider{id}Row0", 0, top, step, right.Least, right.Most, Follow);
        // Sends the value again once done, as the last one may have gone out unclamped. With no
        // values the default is 0, which the clamp lifts to the least right value, 0.5 for Flow
        // 24.
        return overOutlet.Hold(Sliders(id, $"Game/Slider{id}Title", quantity).Its(out question))
            .OnceDone(() => Follow(question.panelSlidersValues.FirstOrDefault()));
    }
}
