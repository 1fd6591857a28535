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

    /// <summary>Starts the sound system. Call it on the main thread, before any stream is opened.</summary>
    public static void StartSystem()
    {
        // Devices that work 10 ms at a time keep a conversation prompt.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "480"u8);
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Null, after a warning, when there are none.</summary>
    public static SoundStream? OpenSpeakers(Action<string> warn) => Open(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, "No speakers", warn);

    /// <summary>Null, after a warning, when there is none.</summary>
    public static SoundStream? OpenMicrophone(Action<string> warn) =>
        Open(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, "No microphone", warn);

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

    private static SoundStream? Open(SDL_AudioDeviceID device, string complaint, Action<string> warn)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = VoiceFormat.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(device, &format, null, 0);
        if (stream is null)
        {
            warn($"{complaint}: {SDL_GetError()}");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new SoundStream(stream);
    }
}
