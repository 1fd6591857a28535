namespace Vesk.Engine.Audio;

/// <summary>Where sounds are heard. The launcher provides it; without one an application is silent.</summary>
public interface ISoundOutput
{
    /// <summary>Plays a clip to its end, over whatever is playing. The volume runs from 0 to 1.</summary>
    void Play(SoundClip clip, float volume);
}

/// <summary>Plays a short sound from where its object is: the farther from the camera, the softer.</summary>
public sealed class SoundSource(SoundClip clip) : Component
{
    private const float FullVolumeDistance = 1.5f;

    public float Volume { get; set; } = 1;

    public void Play()
    {
        if (!IsRunning)
            return;

        var distance = App.Stage.MainCamera is { } ear ? Vector3.Distance(ear.Object.Position, Object.Position) : 0;
        App.Optional<ISoundOutput>()?.Play(clip, Geometry.Clamp01(Volume * MathF.Min(1, FullVolumeDistance / distance)));
    }
}
