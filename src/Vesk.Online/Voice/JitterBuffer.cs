using System.Buffers.Binary;
using Concentus;

namespace Vesk.Online.Voice;

/// <summary>
/// One speaker's packets, put back in order and played at a steady pace. It holds no more delay than the network needs: a late
/// packet stretches the sound by a frame, and a reserve that goes unused for a second is skipped.
/// </summary>
internal sealed class JitterBuffer
{
    private const int Capacity = 32;
    private const int LongestGuess = 5;
    private const int FramesPerReview = 50;

    private readonly IOpusDecoder opus = Opus.CreateDecoder();
    private readonly byte[] packets = new byte[Capacity * VoiceFormat.LargestPacket];
    private readonly int[] lengths = new int[Capacity];
    private ushort next;

    /// <summary>Frames from <see cref="next"/> up to and including the newest that has arrived.</summary>
    private int depth;

    private int guessedFrames = LongestGuess;
    private int framesSinceReview;
    private int leastDepth = Capacity;

    /// <summary>Frames played since the last packet came.</summary>
    public int IdleFrames { get; private set; }

    private bool IsSilent => depth == 0 && guessedFrames >= LongestGuess;

    public void Add(ReadOnlySpan<byte> packet)
    {
        if (packet.Length is <= sizeof(ushort) or > VoiceFormat.LargestPacket)
            return;

        var sequence = BinaryPrimitives.ReadUInt16LittleEndian(packet);
        var ahead = (short)(sequence - next);
        if (IsSilent || ahead >= Capacity)
        {
            Array.Clear(lengths);
            (next, ahead, depth, guessedFrames) = (sequence, 0, 0, 0);
        }

        if (ahead < 0)
            return;

        packet[sizeof(ushort)..].CopyTo(packets.AsSpan(sequence % Capacity * VoiceFormat.LargestPacket));
        lengths[sequence % Capacity] = packet.Length - sizeof(ushort);
        depth = Math.Max(depth, ahead + 1);
        IdleFrames = 0;
    }

    /// <summary>Gives the next 20 ms, or false while the speaker is silent.</summary>
    public bool TryPlay(Span<short> frame)
    {
        IdleFrames++;
        if (IsSilent)
            return false;

        // A packet that was guessed at and still has not come was lost, and its time has been played.
        for (; guessedFrames > 0 && depth > 1 && Packet(next).IsEmpty; guessedFrames--)
            Advance();

        SkipUnusedReserve();
        if (depth == 0)
        {
            guessedFrames++;
            return Decode([], frame, fromCopy: false);
        }

        var isLost = Packet(next).IsEmpty;
        var played = Decode(Packet(isLost ? next + 1 : next), frame, fromCopy: isLost);
        guessedFrames = 0;
        Advance();
        return played;
    }

    private void SkipUnusedReserve()
    {
        leastDepth = Math.Min(leastDepth, depth);
        if (++framesSinceReview < FramesPerReview)
            return;

        // One frame in hand rides out small jitter, and lets a lost packet be rebuilt from its successor.
        for (; leastDepth > 2; leastDepth--)
            Advance();
        (framesSinceReview, leastDepth) = (0, Capacity);
    }

    private void Advance()
    {
        lengths[next++ % Capacity] = 0;
        depth--;
    }

    private Span<byte> Packet(int sequence) =>
        packets.AsSpan(sequence % Capacity * VoiceFormat.LargestPacket, lengths[sequence % Capacity]);

    /// <summary>With no packet the codec guesses how the sound goes on.</summary>
    private bool Decode(ReadOnlySpan<byte> packet, Span<short> frame, bool fromCopy)
    {
        try
        {
            return opus.Decode(packet, frame, VoiceFormat.FrameSamples, fromCopy && !packet.IsEmpty) == frame.Length;
        }
        catch (Exception)
        {
            // The codec fails on a corrupt packet in many ways, none of which may silence the other speakers.
            opus.ResetState();
            return false;
        }
    }
}
