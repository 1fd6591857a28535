using Vesk.Content.Models.Instruments;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Content.Models.Room;

/// <summary>The room with everything that is fixed in it, and the places where the rest of a lesson goes.</summary>
public sealed class Ward
{
    public Ward()
    {
        Monitor = BedsideMonitor.Build(Oximeter, OximeterCable);
        Object = new SceneObject("Ward").With(
        [
            Shell.Build(), Window.Build(), Furnishings.Build(),
            Doorway.Object, HeadUnit.Object, Sink.Object, Cupboard.Object, Trolley.Object, Cart.Object,
            Monitor.Object.At(-1.3f, 1.84f, FloorPlan.Head).Turned(0, 180, 0),
            Oximeter.Object, OximeterCable,
            Whiteboard, .. Panels, OxygenPanel, EcgPanel, TrolleyPanel, .. Spawns,
        ]);
        Cart.Machine.With(EcgMachine.Object);
    }

    public SceneObject Object { get; }

    public Doorway Doorway { get; } = Doorway.Build();

    public HeadUnit HeadUnit { get; } = HeadUnit.Build();

    public SinkUnit Sink { get; } = SinkUnit.Build();

    public SupplyCupboard Cupboard { get; } = SupplyCupboard.Build();

    public InhalerTrolley Trolley { get; } = InhalerTrolley.Build();

    public EcgCart Cart { get; } = EcgCart.Build();

    public EcgMachine EcgMachine { get; } = EcgMachine.Build();

    public BedsideMonitor Monitor { get; }

    public Oximeter Oximeter { get; } = Oximeter.Worn();

    public SceneObject OximeterCable { get; } = new SceneObject("Oximeter cable").Inactive();

    /// <summary>The middle of a bare stretch of wall, 2.4 m by 1.4 m. Like the panels' places, it faces its readers.</summary>
    public SceneObject Whiteboard { get; } = Place("Whiteboard place", FloorPlan.Right, 1.58f, -1.3f).Turned(0, -90, 0);

    /// <summary>Free air beside the bed for two panels, each up to 0.9 m wide.</summary>
    public SceneObject[] Panels { get; } =
        [Place("First panel", 1.15f, 1.5f, -0.05f).Turned(0, 180, 0), Place("Second panel", 2.1f, 1.5f, -0.2f).Turned(0, 198, 0)];

    /// <summary>Beside the oxygen outlet, leaving it and the cupboard in sight.</summary>
    public SceneObject OxygenPanel { get; } = Place("Oxygen panel", 1.45f, 1.6f, 0.95f).Turned(0, 180, 0);

    public SceneObject EcgPanel { get; } = Place("ECG panel", -2.25f, 1.5f, 0.45f).Turned(0, 155, 0);

    public SceneObject TrolleyPanel { get; } = Place("Trolley panel", -2.45f, 1.55f, -1.2f).Turned(0, 90, 0);

    /// <summary>On the floor round the foot of the bed, facing the patient.</summary>
    public SceneObject[] Spawns { get; } = [Spawn(0.3f, -2.2f), Spawn(1.15f, -2.0f), Spawn(-0.55f, -2.15f), Spawn(2f, -1.75f)];

    private static SceneObject Spawn(float x, float z) =>
        Place("Spawn", x, 0, z).Turned(0, float.RadiansToDegrees(MathF.Atan2(-x, 0.6f - z)), 0);
}
