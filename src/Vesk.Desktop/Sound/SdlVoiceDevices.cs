using Vesk.Online.Voice;

namespace Vesk.Desktop.Sound;

/// <summary>
/// This machine's microphone and speakers, for voice chat. A missing one is said once in the application's log.
/// </summary>
public sealed class SdlVoiceDevices : IVoiceDevices
{
    private readonly Action<string> warn;

    public SdlVoiceDevices(Application app)
    {
        warn = message => app.Post(() => Log.Warning(message));
        SoundSystem.Start();
    }

    public IMicrophone? OpenMicrophone() => SoundStream.OpenMicrophone(warn);

    public ISpeaker? OpenSpeaker() => SoundStream.OpenSpeakers(warn);
}
