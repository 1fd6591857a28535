namespace Vesk.Online.Voice;

/// <summary>Voice is 16-bit mono, handled 20 ms at a time.</summary>
public static class VoiceFormat
{
    public const int SampleRate = 48_000;
    public const int FrameSamples = SampleRate / 50;

    /// <summary>A packet is a 16-bit sequence number and one Opus frame.</summary>
    internal const int LargestPacket = 256;

    internal static short Clip(float sample) => (short)Math.Clamp(sample, short.MinValue, short.MaxValue);
}
