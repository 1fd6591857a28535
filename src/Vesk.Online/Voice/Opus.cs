using Concentus;
using Concentus.Enums;

namespace Vesk.Online.Voice;

/// <summary>The codec, set up for speech.</summary>
internal static class Opus
{
    // Packets come from other people's machines, so they are only ever decoded by managed code.
    static Opus() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    public static IOpusDecoder CreateDecoder() => OpusCodecFactory.CreateDecoder(VoiceFormat.SampleRate, 1);

    public static IOpusEncoder CreateEncoder()
    {
        var encoder = OpusCodecFactory.CreateEncoder(VoiceFormat.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
        encoder.Bitrate = 24_000;
        encoder.Complexity = 5;
        encoder.SignalType = OpusSignal.OPUS_SIGNAL_VOICE;
        encoder.UseInbandFEC = true;
        encoder.PacketLossPercent = 10;
        return encoder;
    }

    /// <summary>
    /// The codec's first frames are slow while it is compiled; spending them on noise keeps the first words whole.
    /// </summary>
    public static void WarmUp()
    {
        var (encoder, mixer) = (new VoiceEncoder(), new VoiceMixer());
        var frame = new short[VoiceFormat.FrameSamples];
        for (var round = 0; round < 10; round++)
        {
            for (var i = 0; i < frame.Length; i++)
                frame[i] = (short)(i % 240 * 40 + Random.Shared.Next(500));
            mixer.Add(0, encoder.Encode(frame, 1));
            mixer.Mix(frame, 1);
        }
    }
}
