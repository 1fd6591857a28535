using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vesk.Desktop.Sound;

/// <summary>
/// The machine's sound, started once for the whole program. What is missing is said once, in the program's own words,
/// and the game goes on without it.
/// </summary>
internal static unsafe partial class SoundSystem
{
    private static readonly Lock Gate = new();
    private static bool isStarted, hasNoSpeakers, hasNoMicrophone;

    /// <summary>Call it on the main thread, before any stream is opened.</summary>
    public static void Start()
    {
        lock (Gate)
        {
            if (isStarted)
                return;

            isStarted = true;
            KeepTheLinuxSoundLibraryQuiet();

            // Devices that work 10 ms at a time keep a conversation prompt.
            SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "480"u8);
            SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    /// <summary>
    /// Notes whether a device opened. Without speakers there is taken to be no sound device at all, so a missing
    /// microphone is told only where sound plays.
    /// </summary>
    public static void Note(bool isMicrophone, bool opened, Action<string> warn)
    {
        string? complaint;
        lock (Gate)
        {
            ref var wasMissing = ref isMicrophone ? ref hasNoMicrophone : ref hasNoSpeakers;
            var isNews = !opened && !wasMissing && !(isMicrophone && hasNoSpeakers);
            wasMissing = !opened;
            complaint = !isNews ? null
                : isMicrophone ? $"No microphone, so the others cannot hear you ({SDL_GetError()})"
                : $"No sound device, so Vesk plays without sound ({SDL_GetError()})";
        }
        if (complaint is not null)
            warn(complaint);
    }

    /// <summary>
    /// The library behind the sound system writes its own errors to the terminal, several lines for each device that it
    /// fails to open. The sound system reports them anyway, so they are dropped.
    /// </summary>
    private static void KeepTheLinuxSoundLibraryQuiet()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without that library the sound system uses another, or none.
        }
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged<byte*, int, byte*, int, byte*, void> handler);

    // The library's handler also takes the message's arguments after these, which are left unread.
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
