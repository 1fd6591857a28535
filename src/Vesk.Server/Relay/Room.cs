namespace Vesk.Server.Relay;

/// <summary>
/// Participants whose datagrams reach one another. Seats change only under the lock of <see cref="RelayRooms"/>, and the list
/// is replaced whole, so forwarding takes no lock.
/// </summary>
internal abstract class Room
{
    private volatile Participant[] participants = [];
    private int nextSeat;

    public Guid Id { get; } = Guid.NewGuid();

    /// <summary>The lobby whose members alone may be here, if there is one.</summary>
    public string? LobbyId { get; set; }

    public Participant[] Participants => participants;

    public virtual bool IsOver => participants.Length == 0;

    /// <summary>Passes a participant's payload on, unread.</summary>
    public abstract void Forward(Participant from, int toSeat, ReadOnlySpan<byte> payload);

    public virtual void OnConnected(Participant participant)
    {
    }

    /// <summary>Seats a player under a new number and key, in place of any seat it had.</summary>
    public Participant Admit(string playerId, long now)
    {
        Remove(playerId);
        var admitted = new Participant(this, nextSeat++, playerId, now);
        participants = [.. participants, admitted];
        return admitted;
    }

    public void Remove(string playerId)
    {
        Array.Find(participants, participant => participant.PlayerId == playerId)?.Remove();
        participants = Array.FindAll(participants, participant => participant.PlayerId != playerId);
    }

    public Participant? At(int seat)
    {
        foreach (var participant in participants)
        {
            if (participant.Seat == seat)
                return participant;
        }

        return null;
    }
}
