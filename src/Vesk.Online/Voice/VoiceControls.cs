namespace Vesk.Online.Voice;

/// <summary>
/// The player's switches. They outlast any channel, and the voice thread follows them within a few milliseconds.
/// </summary>
public sealed class VoiceControls
{
    public const float LoudestVolume = 2;

    /// <summary>While it is set the microphone is closed, not merely ignored.</summary>
    public bool InputMuted { get; set; }

    public bool OutputMuted { get; set; }

    /// <summary>Set by the voice thread: the microphone could not be opened when it was last switched on.</summary>
    public bool MicrophoneMissing { get; internal set; }

    /// <summary>The gain on this player's own voice: 0 is silence, 1 leaves it as recorded.</summary>
    public float InputVolume { get; set => field = Math.Clamp(value, 0, LoudestVolume); } = 1;

    /// <summary>The gain on everyone else's voices.</summary>
    public float OutputVolume { get; set => field = Math.Clamp(value, 0, LoudestVolume); } = 1;
}
