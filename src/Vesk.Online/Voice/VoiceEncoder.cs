using System.Buffers.Binary;
using Concentus;

namespace Vesk.Online.Voice;

/// <summary>
/// Turns microphone frames into numbered Opus packets, each with a rough copy of the one before in case that is lost.
/// </summary>
public sealed class VoiceEncoder
{
    private readonly IOpusEncoder opus = Opus.CreateEncoder();
    private readonly byte[] packet = new byte[VoiceFormat.LargestPacket];
    private ushort sequence;

    /// <summary>Applies the volume to the frame in place. The packet is valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(Span<short> frame, float volume)
    {
        foreach (ref var sample in frame)
            sample = VoiceFormat.Clip(sample * volume);

        BinaryPrimitives.WriteUInt16LittleEndian(packet, sequence++);
        var body = packet.AsSpan(sizeof(ushort));
        return packet.AsSpan(0, sizeof(ushort) + opus.Encode(frame, VoiceFormat.FrameSamples, body, body.Length));
    }
}
