using System.Diagnostics;
using Vesk.Online.Voice;

namespace Vesk.Bench;

/// <summary>
/// A sound card that keeps exact time, which SDL's disk driver does not. Like the real one it works 10 ms at a time: it hands
/// over a period once that is recorded, and takes a period one period before it is heard.
/// </summary>
internal sealed class TimedDevices(short[] recording) : IVoiceDevices, IMicrophone, ISpeaker
{
    private const int Period = VoiceFormat.SampleRate / 100;

    private readonly List<short> played = [.. new short[Period]];
    private int read;

    /// <summary>When the first sample was recorded and played, in samples of a clock that all share.</summary>
    public long Start { get; } = Now;

    public short[] Played => [.. played];

    public int QueuedSamples => Math.Max(0, played.Count - Taken);

    private static long Now => (long)(Stopwatch.GetElapsedTime(0).TotalSeconds * VoiceFormat.SampleRate);

    private int Recorded => (int)(Now - Start) / Period * Period;

    private int Taken => Recorded + 2 * Period;

    public IMicrophone OpenMicrophone()
    {
        read = Recorded;
        return this;
    }

    public ISpeaker OpenSpeaker() => this;

    public bool TryRead(Span<short> frame)
    {
        if (read + frame.Length > Recorded)
            return false;

        foreach (ref var sample in frame)
            sample = recording.ElementAtOrDefault(read++);
        return true;
    }

    /// <summary>What comes too late leaves a gap of silence.</summary>
    public void Write(ReadOnlySpan<short> frame)
    {
        played.AddRange(new short[Math.Max(0, Taken - played.Count)]);
        played.AddRange(frame);
    }

    public void Dispose()
    {
    }
}
