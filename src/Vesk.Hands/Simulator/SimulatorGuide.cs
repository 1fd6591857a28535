using Vesk.Hands.Headsets;

namespace Vesk.Hands.Simulator;

/// <summary>Shows whoever plays the simulated headset its controls, and what a click would do and where.</summary>
public sealed class SimulatorGuide : Component
{
    // Nearer than the hands, so that nothing hides it.
    private const float RingDistance = 0.25f;

    /// <summary>Left out with any other headset.</summary>
    public required SceneObject legend;

    /// <summary>Shown while the mouse steers the view.</summary>
    public required SceneObject crosshair;

    /// <summary>A child of the head, moved over the target.</summary>
    public required SceneObject ring;

    public required Dictionary<Gesture, SceneObject> hints;

    protected override void OnLateFrame()
    {
        var simulated = App.Optional<HeadsetRuntime>()?.Loader as SimulatedHeadset;
        var target = simulated?.Target ?? default;
        legend.Active = simulated is not null;
        crosshair.Active = legend.Active && App.Input.CursorLocked;
        foreach (var (gesture, hint) in hints)
            hint.Active = gesture == target.Gesture;

        ring.Active = target.Gesture != Gesture.None;
        if (ring.Active)
            ring.LocalPosition = ring.Parent!.ToLocal(target.Point).Normalized * RingDistance;
    }
}
