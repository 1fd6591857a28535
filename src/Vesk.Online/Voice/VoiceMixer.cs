namespace Vesk.Online.Voice;

/// <summary>Sums everyone else's voices into one stream. Packets may be added on one thread while another mixes.</summary>
public sealed class VoiceMixer
{
    private const int FramesUntilForgotten = 500;

    private readonly Dictionary<int, JitterBuffer> speakers = [];
    private readonly short[] voice = new short[VoiceFormat.FrameSamples];
    private readonly int[] sum = new int[VoiceFormat.FrameSamples];

    public void Add(int speaker, ReadOnlySpan<byte> packet)
    {
        lock (speakers)
        {
            if (!speakers.TryGetValue(speaker, out var buffer))
                speakers[speaker] = buffer = new JitterBuffer();
            buffer.Add(packet);
        }
    }

    /// <summary>Fills the frame with the next 20 ms.</summary>
    public void Mix(Span<short> frame, float volume)
    {
        Array.Clear(sum);
        lock (speakers)
        {
            foreach (var (speaker, buffer) in speakers)
            {
                if (buffer.TryPlay(voice))
                    AddToSum();
                else if (buffer.IdleFrames > FramesUntilForgotten)
                    speakers.Remove(speaker);
            }
        }

        for (var i = 0; i < sum.Length; i++)
            frame[i] = VoiceFormat.Clip(sum[i] * volume);
    }

    /// <summary>Drops whatever has not been played.</summary>
    public void Clear()
    {
        lock (speakers)
            speakers.Clear();
    }

    private void AddToSum()
    {
        for (var i = 0; i < sum.Length; i++)
            sum[i] += voice[i];
    }
}
