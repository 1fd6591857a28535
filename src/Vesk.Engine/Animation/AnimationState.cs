namespace Vesk.Engine.Animation;

/// <summary>One number that an animator drives, such as an angle. States that share a channel blend on it.</summary>
public sealed class Channel(Action<float> apply)
{
    internal float Value { get; private set; }

    /// <summary>Where the present state found the value.</summary>
    internal float BlendStart { get; set; }

    internal void Set(float value) => apply(Value = value);
}

/// <summary>A named animation and the ways into and out of it. Its times are in seconds from its start.</summary>
public sealed class AnimationState(string name, float seconds = 0)
{
    public string Name => name;

    public float Seconds => seconds;

    /// <summary>A channel that has no track here keeps its value.</summary>
    public (Channel Channel, Curve Curve)[] Tracks { get; init; } = [];

    public (float Time, Action Raise)[] Events { get; init; } = [];

    /// <summary>How long the channels take to come over from wherever they were.</summary>
    public float BlendSeconds { get; init; }

    /// <summary>The state that follows this one's end: its own name for a loop, none to hold the last pose.</summary>
    public string? Next { get; init; }

    /// <summary>Entered while an integer parameter has this value.</summary>
    public (string Parameter, int Value)? When { get; init; }

    /// <summary>Entered when this trigger is set.</summary>
    public string? Trigger { get; init; }

    /// <summary>If given, the only state that the trigger or the parameter leads here from.</summary>
    public string? From { get; init; }
}
