using Vesk.Engine.Input;

namespace Vesk.Hands.Headsets;

/// <summary>
/// The input manager: the headset as it is in this frame. Its object outlives the scene unless it is given back to
/// the scene before a load.
/// </summary>
public sealed class HeadsetInput : Component
{
    private static readonly AppSlot<HeadsetInput?> instance = new();

    private HeadsetState current = HeadsetState.Standing, previous = HeadsetState.Standing;
    private long frameRead = -1;

    public static HeadsetInput? Instance => instance.Value;

    /// <summary>The trigger of either hand.</summary>
    public static InputBinding Trigger { get; } = static app =>
        instance.Of(app) is { } input && (input.TriggerPressed(HandSide.Left) || input.TriggerPressed(HandSide.Right));

    /// <summary>Read at the first question of a frame, so that every component gets the same answer whenever it runs.</summary>
    public HeadsetState State
    {
        get
        {
            if (frameRead != App.Clock.FrameCount)
            {
                (frameRead, previous) = (App.Clock.FrameCount, current);
                current = App.Optional<HeadsetRuntime>()?.Loader.Read() ?? current;
            }
            return current;
        }
    }

    public ControllerState this[HandSide side] => State[side];

    public bool GripPressed(HandSide side) => State[side].IsGripping && !previous[side].IsGripping;

    public bool TriggerPressed(HandSide side) => State[side].IsTriggering && !previous[side].IsTriggering;

    protected override void OnCreate()
    {
        instance.Value = this;
        App.Scenes.KeepAcrossLoads(Object);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }
}
