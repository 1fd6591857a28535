using SDL;
using Vesk.Online.Voice;
using static SDL.SDL3;

namespace Vesk.Desktop.Sound;

/// <summary>16-bit mono sound at 48 kHz, to the default speakers or from the default microphone.</summary>
public sealed unsafe class SoundStream : IMicrophone, ISpeaker
{
    private readonly SDL_AudioStream* stream;

    private SoundStream(SDL_AudioStream* stream) => this.stream = stream;

    public int QueuedSamples => SDL_GetAudioStreamQueued(stream) / sizeof(short);

    /// <summary>Null when there are none, which the first time is a warning.</summary>
    public static SoundStream? OpenSpeakers(Action<string> warn) => Open(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, isMicrophone: false, warn);

    /// <summary>Null when there is none, which the first time is a warning.</summary>
    public static SoundStream? OpenMicrophone(Action<string> warn) =>
        Open(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, isMicrophone: true, warn);

    public bool TryRead(Span<short> frame)
    {
        var bytes = frame.Length * sizeof(short);
        fixed (short* samples = frame)
            return SDL_GetAudioStreamAvailable(stream) >= bytes && SDL_GetAudioStreamData(stream, (nint)samples, bytes) == bytes;
    }

    public void Write(ReadOnlySpan<short> frame)
    {
        fixed (short* samples = frame)
            SDL_PutAudioStreamData(stream, (nint)samples, frame.Length * sizeof(short));
    }

    /// <summary>Says that a sound is over, so that a device of another rate does not hold its last samples back.</summary>
    public void Flush() => SDL_FlushAudioStream(stream);

    public void Dispose() => SDL_DestroyAudioStream(stream);

    private static SoundStream? Open(SDL_AudioDeviceID device, bool isMicrophone, Action<string> warn)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = VoiceFormat.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(device, &format, null, 0);
        SoundSystem.Note(isMicrophone, opened: stream is not null, warn);
        if (stream is null)
            return null;

        SDL_ResumeAudioStreamDevice(stream);
        return new SoundStream(stream);
    }
}
