using Vesk.Online.Relay;

namespace Vesk.Online.Voice;

/// <summary>
/// A player's presence in one voice channel. Its own thread moves sound between the devices and the relay, so a slow frame or a
/// scene load never breaks up speech. Each device is open only while it is not muted.
/// </summary>
public sealed class VoiceCall : IDisposable
{
    private const int PollMilliseconds = 2;

    /// <summary>The speaker gets another frame when less than this is left: one device period and some slack.</summary>
    private const int LowWaterSamples = VoiceFormat.FrameSamples * 3 / 4;

    private readonly VoiceControls controls;
    private readonly IVoiceDevices devices;
    private readonly VoiceMixer mixer = new();
    private readonly RelayLink link;
    private readonly Thread thread;
    private readonly short[] frame = new short[VoiceFormat.FrameSamples];
    private volatile bool isListening;
    private volatile bool hasEnded;

    public VoiceCall(RelayServerData seat, IVoiceDevices devices, VoiceControls controls)
    {
        this.devices = devices;
        this.controls = controls;
        link = new RelayLink(seat, Receive);
        thread = new Thread(Run) { Name = "Voice", IsBackground = true };
        thread.Start();
    }

    /// <summary>Nothing is sent after this, and the devices are closed when it returns.</summary>
    public void Dispose()
    {
        hasEnded = true;
        link.Dispose();
        thread.Join();
    }

    private void Receive(RelayPacket packet)
    {
        if (isListening && packet.Kind == RelayPacketKind.Data)
            mixer.Add(packet.Seat, packet.Payload);
    }

    private void Run()
    {
        var encoder = new VoiceEncoder();
        using var microphone = new Switched<IMicrophone>(devices.OpenMicrophone);
        using var speaker = new Switched<ISpeaker>(devices.OpenSpeaker);
        Action<bool> noteMicrophone = found => controls.MicrophoneMissing = !found;
        while (!hasEnded)
        {
            // The speakers are tried first: without them there is no sound device to speak of, microphone or not.
            var listening = speaker.Turn(on: !controls.OutputMuted);
            Speak(microphone.Turn(on: !controls.InputMuted, noteMicrophone), encoder);
            Listen(listening);
            Thread.Sleep(PollMilliseconds);
        }
    }

    private void Speak(IMicrophone? microphone, VoiceEncoder encoder)
    {
        while (microphone is not null && microphone.TryRead(frame))
            link.Send(0, encoder.Encode(frame, controls.InputVolume));
    }

    private void Listen(ISpeaker? speaker)
    {
        isListening = speaker is not null;
        if (speaker is null)
        {
            mixer.Clear();
        }
        else if (speaker.QueuedSamples < LowWaterSamples)
        {
            mixer.Mix(frame, controls.OutputVolume);
            speaker.Write(frame);
        }
    }

    /// <summary>
    /// A device that is tried once each time it is switched on, so one plugged in later is found by unmuting again.
    /// </summary>
    private sealed class Switched<T>(Func<T?> open) : IDisposable where T : class, IDisposable
    {
        private T? device;
        private bool isOn;

        /// <param name="tried">Told whether the device opened, each time it is switched on.</param>
        public T? Turn(bool on, Action<bool>? tried = null)
        {
            if (on == isOn)
                return device;

            isOn = on;
            device?.Dispose();
            device = on ? open() : null;
            if (on)
                tried?.Invoke(device is not null);
            return device;
        }

        public void Dispose() => Turn(on: false);
    }
}
