using Vesk.Online.Relay;
using Vesk.Server.Relay;

namespace Vesk.Server.Voice;

/// <summary>A lobby's voice channel: what one member says goes to all the others, who mix it themselves.</summary>
internal sealed class VoiceChannel : Room
{
    public override void Forward(Participant from, int toSeat, ReadOnlySpan<byte> payload)
    {
        foreach (var listener in Participants)
        {
            if (listener != from)
                listener.Send(new RelayPacket(RelayPacketKind.Data, from.Seat, payload));
        }
    }
}
