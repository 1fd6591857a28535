using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.People;
using Vesk.Game.Devices;

namespace Vesk.Content.Models.Room;

/// <summary>The routes of the cables and tubes between the equipment and whichever patient is in the bed.</summary>
public static class Cabling
{
    /// <summary>From the finger, over the side of the bed between its rails, and up to the monitor.</summary>
    public static void LayOximeterCable(SceneObject cable, SceneObject clip, SceneObject port, SceneObject room) => Lay(
        cable, 0.0028f, Finish.Grey,
        new(clip, Oximeter.Tail),
        new(clip, Oximeter.Tail + new Vector3(0.012f, 0.018f, -0.04f), Sag: -0.04f),
        new(room, new(-0.5f, 0.77f, 0.02f)),
        new(room, new(-0.64f, 0.6f, 0.35f), Sag: 0.15f),
        new(room, new(-0.77f, 0.7f, 1.12f)),
        new(room, new(-0.93f, 1.3f, 1.24f)),
        new(port, new(0, -0.06f, 0)),
        new(port));

    /// <summary>The tubing of each oxygen device, in the order of <see cref="OxygenDevice"/>.</summary>
    public static UT6RopeController[] OxygenTubes(PatientBed patient, SceneObject port)
    {
        var (face, chest) = (patient.On(PatientAnchor.Face), patient.On(PatientAnchor.Chest));
        return [.. Enum.GetValues<OxygenDevice>().Select(device => Rope(
            $"{device} tubing", 0.0035f, OxygenDevices.Tubing,
            new(face, OxygenDevices.Inlet(device)),
            new(face, OxygenDevices.Inlet(device) + LeavingOf(device)),
            new(chest, new(0.2f, 0.04f, 0), Sag: 0.06f),
            new(chest, new(0.56f, -0.02f, -0.1f)),
            new(port, new(0.08f, -0.42f, 0.3f)),
            new(port, new(0, -0.14f, 0.02f)),
            new(port)))];
    }

    internal static UT6RopeController Rope(string name, float radius, Color color, params CablePoint[] points) =>
        Lay(new SceneObject(name), radius, color, points).Add(new UT6RopeController());

    /// <summary>The way the tubing leaves a device: clear of the gown, and towards the side of the wall outlet.</summary>
    private static Vector3 LeavingOf(OxygenDevice device) => device switch
    {
        OxygenDevice.Cannula => new(-0.02f, -0.03f, 0.03f),
        OxygenDevice.ReservoirMask => new(-0.03f, -0.005f, 0.004f),
        _ => new(-0.018f, -0.028f, 0.012f),
    };

    private static SceneObject Lay(SceneObject target, float radius, Color color, params CablePoint[] points) =>
        target.With(new Cable(radius, color, points).As(out var cable), cable.Renderer);
}
