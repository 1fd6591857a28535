namespace Vesk.Engine.Animation;

/// <summary>
/// Plays one state at a time, starting with the first. Parameters and triggers may be set while it is inactive.
/// </summary>
public sealed class Animator(params AnimationState[] states) : Component
{
    private readonly Dictionary<string, int> integers = [];
    private readonly HashSet<string> triggers = [];
    private float time;
    private float sinceEntry = float.PositiveInfinity;
    private int entries;

    public AnimationState State { get; private set; } = states[0];

    /// <summary>How far into the present state it is, in seconds.</summary>
    public float StateTime => time;

    /// <summary>How fast the state plays: 0 holds it where it is, and 1 plays it as written.</summary>
    public float Speed { get; set; } = 1;

    public int GetInteger(string parameter) => integers.GetValueOrDefault(parameter);

    public void SetInteger(string parameter, int value) => integers[parameter] = value;

    /// <summary>A trigger stays set until it has led into a state.</summary>
    public void SetTrigger(string trigger) => triggers.Add(trigger);

    /// <summary>Starts a state from its beginning, even if it is playing.</summary>
    public void Play(string state) => Enter(Named(state));

    /// <summary>
    /// Shows a state, or with null the present one, at a share of its length: no blend, and no events skipped to.
    /// </summary>
    public void Play(string? state, float normalizedTime)
    {
        Enter(state is null ? State : Named(state));
        (time, sinceEntry) = (Geometry.Clamp01(normalizedTime) * State.Seconds, float.PositiveInfinity);
        Pose();
    }

    protected internal override void OnFrame()
    {
        FollowParameters();
        var (before, entry) = (time, entries);
        time += App.Clock.FrameTime * Speed;
        sinceEntry += App.Clock.FrameTime;
        Pose();

        foreach (var (at, raise) in State.Events)
        {
            if (before <= at && at < time)
                Guard.Run(raise);
        }

        // An event may itself have played something.
        if (entry == entries && time > State.Seconds && State.Next is { } next)
            Enter(Named(next));
    }

    private void FollowParameters()
    {
        foreach (var state in states)
        {
            if (state.From is not null && state.From != State.Name)
                continue;

            var selected = state != State && state.When is var (parameter, value) && GetInteger(parameter) == value;
            if (selected || (state.Trigger is not null && triggers.Remove(state.Trigger)))
            {
                Enter(state);
                return;
            }
        }
    }

    private void Enter(AnimationState state)
    {
        (State, time, sinceEntry) = (state, 0, 0);
        entries++;
        foreach (var (channel, _) in state.Tracks)
            channel.BlendStart = channel.Value;
    }

    private void Pose()
    {
        var blend = sinceEntry < State.BlendSeconds ? Curve.Ease(sinceEntry / State.BlendSeconds) : 1;
        foreach (var (channel, curve) in State.Tracks)
            channel.Set(float.Lerp(channel.BlendStart, curve.Evaluate(time), blend));
    }

    private AnimationState Named(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        throw new ArgumentException($"The animator of '{Object}' has no state '{name}'.", nameof(name));
    }
}
