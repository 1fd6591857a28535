/*
 * Lays the ropes that join the electrodes to a yoke on the patient's chest anchor and the yoke to
 * the machine's port. The constructor creates the yoke first, because the wires and the trunk end
 * on it, and hides it until Show is called for a lead. Controller gathers the ropes under one
 * object.
 */
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.People;
using Vesk.Game.Devices;
using Vesk.Game.Exercises.Patients;

namespace Vesk.Content.Models.Room;

/// <summary>The ECG's cable: a wire from each electrode to a yoke on the belly, and a trunk on to the machine.</summary>
public sealed class LeadWires
{
    private static readonly Shape Yoke = new(m => m.Box(Finish.Slate, default, new(0.085f, 0.018f, 0.05f), 0.008f), Finish.Satin);

    private readonly UT6RopeController[] wires;
    private readonly UT6RopeController trunk;
    private readonly MeshRenderer yoke;

    public LeadWires(PatientBed patient, SceneObject port, SceneObject room)
    {
        var hub = Yoke.Show("Yoke", castsShadow: false).At(0, 0.016f, -0.135f);
        patient.On(PatientAnchor.Chest).With(hub);
        yoke = hub.Require<MeshRenderer>();
        // Only the renderer is switched off; the object stays in place as the ropes' anchor.
        yoke.Enabled = false;

        wires = [.. Enumerable.Range(0, EcgLeads.Count).Select(lead => Wire(lead, patient.On(AnchorOf(lead)), hub))];
        // The points given against the room lead over the bed's side and the corner of the ECG
        // cart. They are fixed numbers and do not follow FloorPlan.EcgCart.
        trunk = Cabling.Rope(
            "Trunk", 0.004f, Finish.Slate,
            new(hub),
            new(hub, new(-0.12f, 0.004f, 0)),
            new(room, new(-0.5f, 0.8f, 0.25f), Sag: 0.4f),
            new(room, new(-0.86f, 0.875f, 0.61f)),
            new(room, new(-1.05f, 0.87f, 0.65f)),
            new(room, new(-1.25f, 0.866f, 0.7f)),
            new(port));
        // The yoke is a child of the patient, not of the trunk, so it has to be named here to
        // belong to it.
        trunk.Object.With(new PropGroupController { relatedProps = [hub] });
        Controller = new SceneObject("Lead wires").With([trunk.Object, .. wires.Select(wire => wire.Object)])
            .Add(new CableGeneralController());
    }

    /// <summary>Takes all of it away for good, whatever is shown afterwards.</summary>
    public CableGeneralController Controller { get; }

    /// <summary>
    /// Relies on the anchors following RightArm without gaps, in the order of the leads.
    /// </summary>
    public static PatientAnchor AnchorOf(int lead) => PatientAnchor.RightArm + lead;

    /// <summary>Shows a lead's wire, and with the first of them the yoke and the trunk.</summary>
    public void Show(int lead)
    {
        wires[lead].ShowRope();
        trunk.ShowRope();
        yoke.Enabled = true;
    }

    private static UT6RopeController Wire(int lead, SceneObject electrode, SceneObject hub)
    {
        var isLimb = lead < EcgLeads.LimbCount;
        // Limb wires leave the yoke at -Z, the others at +Z in steps of 12 mm. Tripling leads 0
        // and 1 below puts the limb sockets at -0.03, -0.01, 0.01 and 0.03 for leads 0, 3, 2 and
        // 1.
        var (across, side) = isLimb ? (lead is 0 or 3 ? -0.01f : 0.01f, -1) : (0.012f * (lead - 6.5f), 1);
        var socket = new Vector3(lead < 2 ? across * 3 : across, 0, 0.02f * side);
        return Cabling.Rope(
            $"Wire {lead}", 0.002f, EcgLeads.WireColor(lead),
            new(electrode, EcgLeads.Tail),
            new(electrode, EcgLeads.Tail + new Vector3(0, 0.012f, -0.022f * side), Sag: isLimb ? -0.12f : -0.08f),
            new(hub, socket + new Vector3(across / 2, isLimb ? 0.042f : 0.004f, (isLimb ? 0.06f : 0.015f) * side)),
            new(hub, socket));
    }
}
