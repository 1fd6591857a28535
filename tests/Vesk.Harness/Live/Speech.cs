using System.Diagnostics;
using System.Runtime.InteropServices;
using Vesk.Online.Voice;

namespace Vesk.Harness;

/// <summary>Synthetic speech to feed a microphone, and a way to tell whether it is what came out of a speaker.</summary>
public static class Speech
{
    private const int WaveHeaderSize = 44;
    private const int SynthesizerRate = 22_050;

    /// <summary>Needs espeak-ng. The samples are in <see cref="VoiceFormat"/>.</summary>
    public static short[] Say(string text)
    {
        var start = new ProcessStartInfo("espeak-ng", ["--stdout", text]) { RedirectStandardOutput = true };
        using var espeak = Process.Start(start)!;
        using var wave = new MemoryStream();
        espeak.StandardOutput.BaseStream.CopyTo(wave);
        var source = MemoryMarshal.Cast<byte, short>(wave.ToArray().AsSpan(WaveHeaderSize));

        var samples = new short[(source.Length - 1L) * VoiceFormat.SampleRate / SynthesizerRate];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = (double)i * SynthesizerRate / VoiceFormat.SampleRate;
            samples[i] = (short)double.Lerp(source[(int)at], source[(int)at + 1], at % 1);
        }

        return samples;
    }

    /// <summary>
    /// Finds the delay, in samples, at which the 20 ms loudness envelopes agree best, and their correlation there.
    /// </summary>
    public static (int Delay, double Correlation) Find(short[] said, short[] heard)
    {
        const int step = VoiceFormat.SampleRate / 1000;
        const int stepsPerFrame = VoiceFormat.FrameSamples / step;
        var (wanted, found) = (Envelope(said, VoiceFormat.FrameSamples), Envelope(heard, step));
        return Enumerable.Range(0, Math.Max(0, found.Length - (wanted.Length - 1) * stepsPerFrame))
            .Select(offset => (offset * step, Correlation(wanted, i => found[offset + i * stepsPerFrame])))
            .DefaultIfEmpty().MaxBy(match => match.Item2);
    }

    /// <summary>The loudness of one frame's length of sound, taken every so many samples.</summary>
    private static double[] Envelope(short[] sound, int step)
    {
        var energy = new long[sound.Length + 1];
        for (var i = 0; i < sound.Length; i++)
            energy[i + 1] = energy[i] + sound[i] * sound[i];

        return [.. Enumerable.Range(0, Math.Max(0, (sound.Length - VoiceFormat.FrameSamples) / step))
            .Select(i => Math.Sqrt(energy[i * step + VoiceFormat.FrameSamples] - energy[i * step]))];
    }

    private static double Correlation(double[] a, Func<int, double> other)
    {
        double sumA = 0, sumB = 0, squaresA = 0, squaresB = 0, products = 0, count = a.Length;
        for (var i = 0; i < a.Length; i++)
        {
            var b = other(i);
            (sumA, sumB) = (sumA + a[i], sumB + b);
            (squaresA, squaresB, products) = (squaresA + a[i] * a[i], squaresB + b * b, products + a[i] * b);
        }

        var spread = Math.Sqrt((count * squaresA - sumA * sumA) * (count * squaresB - sumB * sumB));
        return spread > 0 ? (count * products - sumA * sumB) / spread : 0;
    }
}
