/*
 * Converts a clip to 16-bit samples and queues it on a stream that has run empty. Streams are
 * opened on demand, up to eight, and reused until Dispose; a sound that finds them all busy is
 * dropped. After one failed opening no further stream is tried.
 */
using Vesk.Engine.Audio;

namespace Vesk.Desktop.Sound;

/// <summary>Plays the scene's sounds on the speakers. Each gets a stream whole, so a slow frame cannot break it up.</summary>
internal sealed class SoundEffects : ISoundOutput, IDisposable
{
    private const int MaxAtOnce = 8;

    private readonly List<SoundStream> streams = [];
    private bool hasNoSpeakers;

    public void Play(SoundClip clip, float volume)
    {
        if (IdleStream() is not { } stream)
            return;

        var samples = new short[clip.Samples.Length];
        // A sample of 0.5 at volume 0.5 becomes 8191. The product has to stay within -1 and 1 to
        // fit a short.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(clip.Samples[i] * volume * short.MaxValue);
        stream.Write(samples);
        stream.Flush();
    }

    public void Dispose() => streams.ForEach(stream => stream.Dispose());

    private SoundStream? IdleStream()
    {
        var stream = streams.Find(each => each.QueuedSamples == 0);
        if (stream is not null || hasNoSpeakers || streams.Count == MaxAtOnce)
            return stream;

        SoundSystem.Start();
        stream = SoundStream.OpenSpeakers(Log.Warning);
        if (stream is not null)
            streams.Add(stream);
        hasNoSpeakers = stream is null;
        return stream;
    }
}
