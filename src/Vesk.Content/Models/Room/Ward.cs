using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.People;
using Vesk.Game.Devices;
using Vesk.Game.Players.Avatars;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Content.Models.Room;

/// <summary>The room with everything that is fixed in it, and the places where the rest of a lesson goes.</summary>
public sealed class Ward
{
    public Ward()
    {
        var oximeterCable = new SceneObject("Oximeter cable").Inactive();
        Monitor = BedsideMonitor.Build(Oximeter, oximeterCable);
        Patient.On(PatientAnchor.Finger).With(Oximeter.Object);
        Cabling.LayOximeterCable(oximeterCable, Oximeter.Object, Monitor.Port, Object);
        OxygenTubes = Cabling.OxygenTubes(Patient, Flowmeter.Port);
        LeadWires = new LeadWires(Patient, EcgMachine.Port, Object);

        Cart.Machine.With(EcgMachine.Object);
        HeadUnit.OxygenOutlet.With(Flowmeter.Object.Inactive(), Humidifier.Prop.Object.At(Flowmeter.HumidifierSeat).Inactive());
        Object.With(
        [
            Shell.Build(), Window.Build(), Furnishings.Build(), Patient.Root,
            Doorway.Object, HeadUnit.Object, Sink.Object, Cupboard.Object, Trolley.Object, Cart.Object,
            Monitor.Object.At(-1.3f, 1.84f, FloorPlan.Head).Turned(0, 180, 0),
            oximeterCable, LeadWires.Controller.Object, .. OxygenTubes.Select(tube => tube.Object),
            Whiteboard, PanelOverBed, PanelOverOutlet, PanelOverCart, PanelOverTrolley, .. Spawns,
        ]);
    }

    public SceneObject Object { get; } = new("Ward");

    public PatientBed Patient { get; } = new();

    public Doorway Doorway { get; } = Doorway.Build();

    public HeadUnit HeadUnit { get; } = HeadUnit.Build();

    public SinkUnit Sink { get; } = SinkUnit.Build();

    public SupplyCupboard Cupboard { get; } = SupplyCupboard.Build();

    public InhalerTrolley Trolley { get; } = InhalerTrolley.Build();

    public EcgCart Cart { get; } = EcgCart.Build();

    public EcgMachine EcgMachine { get; } = EcgMachine.Build();

    public BedsideMonitor Monitor { get; }

    public Oximeter Oximeter { get; } = Oximeter.Worn();

    /// <summary>The one on the wall outlet. Like the humidifier under it, it is inactive until it is fitted.</summary>
    public Flowmeter Flowmeter { get; } = Flowmeter.Build();

    public Humidifier Humidifier { get; } = Humidifier.Build();

    /// <summary>In the order of <see cref="OxygenDevice"/>.</summary>
    public UT6RopeController[] OxygenTubes { get; }

    public LeadWires LeadWires { get; }

    /// <summary>The middle of a bare stretch of wall, 2.4 m by 1.4 m. Like the panels' places, it faces its readers.</summary>
    public SceneObject Whiteboard { get; } = Place("Whiteboard place", FloorPlan.Right, 1.58f, -1.3f).Turned(0, -90, 0);

    /// <summary>The middle of a question panel's lower edge. These four are above head and worktop, where they hide nothing.</summary>
    public SceneObject PanelOverBed { get; } = Place("Panel over the bed", -0.12f, 1.64f, 0.98f).Turned(8, 180, 0).Scaled(1.15f);

    public SceneObject PanelOverOutlet { get; } = Place("Panel over the outlet", 1.02f, 1.58f, 1.04f).Turned(8, 180, 0).Scaled(1.15f);

    public SceneObject PanelOverCart { get; } = Place("Panel over the cart", -1.35f, 1.36f, 0.84f).Turned(0, 180, 0).Scaled(0.9f);

    public SceneObject PanelOverTrolley { get; } = Place("Panel over the trolley", -2.45f, 1.1f, -1.3f).Turned(0, 90, 0);

    /// <summary>On the floor round the foot of the bed, facing the patient.</summary>
    public SceneObject[] Spawns { get; } = [Spawn(0.3f, -2.2f), Spawn(1.15f, -2.0f), Spawn(-0.55f, -2.15f), Spawn(2f, -1.75f)];

    /// <summary>Clips the oximeter on the patient's finger, which brings the monitor to life.</summary>
    public void ConnectOximeter()
    {
        Oximeter.Object.Active = Monitor.Controller.cablePulsioximetro.Active = true;
        Monitor.Controller.EncenderMonitor();
    }

    /// <summary>Sends the oxygen through the humidifier: the valve opens, and the tubing starts from the bottle.</summary>
    public void ConnectHumidifier()
    {
        Flowmeter.Controller.SetValvulaHumidificacion(true);
        Flowmeter.Port.Position = Humidifier.Port.Position;
    }

    private static SceneObject Spawn(float x, float z) =>
        Place("Spawn", x, 0, z).Turned(0, float.RadiansToDegrees(MathF.Atan2(-x, 0.6f - z)), 0).With(new SpawnPoint());
}
