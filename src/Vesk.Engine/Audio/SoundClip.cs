namespace Vesk.Engine.Audio;

/// <summary>A mono sound made in code. It never changes, so applications can share it.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 48_000;

    private readonly float[] samples;

    /// <param name="wave">Gives the level, from -1 to 1, at a time in seconds. It is called for each sample in order.</param>
    public SoundClip(float seconds, Func<float, float> wave)
    {
        samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave((float)i / SampleRate), -1, 1);
    }

    public ReadOnlySpan<float> Samples => samples;
}
