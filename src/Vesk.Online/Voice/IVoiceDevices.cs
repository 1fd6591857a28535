namespace Vesk.Online.Voice;

/// <summary>The machine's sound devices, in <see cref="VoiceFormat"/>. They are opened and used on the voice thread.</summary>
public interface IVoiceDevices
{
    /// <summary>Starts recording. Null when there is no microphone, which the implementation logs.</summary>
    IMicrophone? OpenMicrophone();

    /// <summary>Null when there are no speakers, which the implementation logs.</summary>
    ISpeaker? OpenSpeaker();
}

public interface IMicrophone : IDisposable
{
    /// <summary>Fills the whole frame with the oldest unread samples, or returns false while there are too few.</summary>
    bool TryRead(Span<short> frame);
}

public interface ISpeaker : IDisposable
{
    /// <summary>How many written samples the device has yet to take.</summary>
    int QueuedSamples { get; }

    void Write(ReadOnlySpan<short> frame);
}
