/*
 * Feeds encoded tones to a VoiceMixer and judges the result by its loudness, the root mean square
 * of each mixed frame. Sing makes the packets, and Play stands for one tick of time: it adds what
 * arrived as speaker 1, then mixes one frame. The mixer keeps its state between calls, so the
 * order of Play calls is the timeline of a test.
 */
using Vesk.Online.Voice;

namespace Vesk.Server.Tests.Voice;

public sealed class VoiceMixerTests
{
    /// <summary>
    /// Each of the eight harmonics has amplitude 1500, so the tone's root mean square is 1500 ×
    /// √(8/2) = 3000. The peak cannot pass 8 × 1500 = 12000, which fits a short.
    /// </summary>
    private const double ToneLoudness = 3000;

    private readonly VoiceMixer mixer = new();
    private readonly short[] frame = new short[VoiceFormat.FrameSamples];

    [Theory]
    [InlineData(0.1, 0)]
    [InlineData(0, 3)]
    [InlineData(0.05, 2)]
    public void Loss_and_reordering_leave_no_holes_and_little_delay(double loss, int jitterFrames)
    {
        var random = new Random(3);
        // Each packet arrives up to jitterFrames ticks late or is dropped, and the fixed seed
        // repeats the pattern. The lookup gives an empty sequence for a tick without arrivals, so
        // Play still runs.
        var arrivals = Sing(200, frames: 200)
            .Select((packet, sent) => (Packet: packet, At: sent + random.Next(jitterFrames + 1)))
            .Where(_ => random.NextDouble() >= loss).ToLookup(arrival => arrival.At, arrival => arrival.Packet);

        var heard = Enumerable.Range(0, 220).Select(now => Play(arrivals[now])).ToArray();

        Assert.All(heard[20..200], loudness => Assert.True(loudness > ToneLoudness / 10));
        Assert.InRange(heard[20..200].Average() / ToneLoudness, 0.8, 1.1);
        // The last packet is sent at 199 and comes by 199 + jitterFrames, so silence is due within
        // a few frames: from 209 on with a jitter of 3.
        Assert.All(heard[(206 + jitterFrames)..], loudness => Assert.Equal(0, loudness));
    }

    [Fact]
    public void The_delay_that_a_stall_leaves_behind_is_shed()
    {
        var packets = Sing(200, frames: 150);
        // Twenty packets land in one tick and one frame is played, which leaves about nineteen
        // waiting. One in and one out from then on would keep that delay, so a tail of at most six
        // frames shows it was shed.
        Play(packets[..20]);
        foreach (var packet in packets[20..])
            Play([packet]);

        var tail = Enumerable.Range(0, 20).Count(_ => Play([]) > 0);

        Assert.InRange(tail, 1, 6);
    }

    [Theory]
    [InlineData(1, 1, 1.414)]
    [InlineData(0, 1, 1)]
    [InlineData(2, 0.5, 1.118)]
    [InlineData(1, 0, 0)]
    public void Voices_add_up_under_both_volumes(float firstInput, float output, double expected)
    {
        // Unrelated tones add by power: volumes 1 and 1 give √2 = 1.414, and 2 and 1 under an
        // output of 0.5 give √5 / 2 = 1.118. The first volume is applied in the encoder, the
        // output volume in Mix.
        var heard = Sing(200, 50, firstInput).Zip(Sing(270, 50), (first, second) =>
        {
            mixer.Add(speaker: 2, second);
            return Play([first], output);
        }).ToArray();

        Assert.Equal(expected, heard[10..].Average() / ToneLoudness, tolerance: 0.15);
    }

    [Fact]
    public void One_speakers_garbage_does_not_silence_another()
    {
        var random = new Random(5);
        var heard = Sing(200, frames: 500).Select((packet, sent) =>
        {
            var garbage = new byte[random.Next(300)];
            random.NextBytes(garbage);
            // In 49 of 50 ticks the garbage opens with the tick's number, if it has room for two
            // bytes; otherwise it is random throughout. Its length runs from 0 to 299.
            if (sent % 50 > 0 && garbage.Length > 1)
                BitConverter.TryWriteBytes(garbage, (ushort)sent);
            mixer.Add(speaker: 2, garbage);
            return Play([packet]);
        }).ToArray();

        Assert.All(heard[5..], loudness => Assert.True(loudness > ToneLoudness / 2));
    }

    /// <summary>A held vowel: eight harmonics, with vibrato.</summary>
    private static byte[][] Sing(double hertz, int frames, float volume = 1)
    {
        // One encoder makes the whole tone, frame after frame, as a single speaker would.
        var encoder = new VoiceEncoder();
        return [.. Enumerable.Range(0, frames * VoiceFormat.FrameSamples)
            .Select(i => Math.Tau * hertz * i / VoiceFormat.SampleRate + 3 * Math.Sin(i / 1500.0))
            .Select(phase => (short)(ToneLoudness / 2 * Enumerable.Range(1, 8).Sum(harmonic => Math.Sin(harmonic * phase))))
            .Chunk(VoiceFormat.FrameSamples).Select(chunk => encoder.Encode(chunk, volume).ToArray())];
    }

    /// <summary>Delivers the packets, and returns the loudness of the next frame.</summary>
    private double Play(IEnumerable<byte[]> packets, float volume = 1)
    {
        foreach (var packet in packets)
            mixer.Add(speaker: 1, packet);
        mixer.Mix(frame, volume);
        return Math.Sqrt(frame.Average(sample => (double)sample * sample));
    }
}
