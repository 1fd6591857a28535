/*
 * Carries packets between two transports in one process. A connection is a pair of Ends, one in
 * each transport's list, and its number is the index there; Ends are never removed, so numbers
 * stay valid. Post puts a packet straight into the far End's Inbox, stamped with its time of
 * arrival, and it waits there until that side's Poll finds that the clock has reached it. A client
 * creates the pair itself, in TryConnect, during its own Poll.
 */
using System.Buffers;

namespace Vesk.Net.Transports;

internal sealed class MemoryTransport(MemoryMachine machine, string address, string? playerId, bool connects) : ITransport
{
    private const double ConnectSeconds = 12;
    private const double SilenceSeconds = 15;

    private readonly List<End> ends = [];
    private double? connectingSince = connects ? machine.Network.Now : null;

    private enum Kind
    {
        Opened,
        Data,
        Closed,
    }

    private MemoryNetwork Network => machine.Network;

    private MemoryMachine Machine => machine;

    public void Poll(ITransportListener listener)
    {
        if (connectingSince is { } since)
            TryConnect(since, listener);

        for (var connection = 0; connection < ends.Count; connection++)
        {
            var end = ends[connection];

            // What is in the air while the machines cannot reach each other is lost; the reliable channel sends its part
            // again, so that part waits, in order, for the way to open.
            if (!end.IsReachable)
                end.Inbox.RemoveAll(packet => !packet.IsReliable);

            // The Inbox is sorted by arrival, so the first packet decides. IsOpen is tested again
            // each time because the listener may disconnect during Deliver, which leaves the rest
            // undelivered.
            while (end is { IsOpen: true, IsReachable: true, Inbox: [var next, ..] } && next.Arrival <= Network.Now)
            {
                end.Inbox.RemoveAt(0);
                Deliver(connection, next, listener);
            }

            // An end last heard at 100 closes at the first poll after 115. This also ends a
            // connection whose far side gave up first, since closing out of silence posts no
            // packet.
            if (end.IsReachable && end.Far.IsOpen)
                end.LastHeard = Network.Now;
            else if (end.IsOpen && Network.Now - end.LastHeard > SilenceSeconds)
                Deliver(connection, new Packet(Kind.Closed), listener);
        }
    }

    public void Send(int connection, ReadOnlySpan<byte> packet, Delivery delivery)
    {
        // The rented array may be longer than the packet, hence the segment. Deliver gives it back
        // once the listener returns.
        var copy = ArrayPool<byte>.Shared.Rent(packet.Length);
        packet.CopyTo(copy);
        Post(ends[connection], new Packet(Kind.Data, Bytes: new(copy, 0, packet.Length)), delivery);
    }

    public void Flush(double seconds) { }

    public void Disconnect(int connection, string reason) => Close(ends[connection], reason);

    public void Dispose()
    {
        ends.ForEach(end => Close(end, reason: null));
        if (!connects && Network.Listeners.GetValueOrDefault(address) == this)
            Network.Listeners.Remove(address);
    }

    private void TryConnect(double since, ITransportListener listener)
    {
        if (Network.Listeners.GetValueOrDefault(address) is { Machine.IsUnplugged: false } server && !machine.IsUnplugged)
        {
            var (near, far) = (new End(machine), new End(server.Machine));
            (near.Far, far.Far, connectingSince) = (far, near, null);
            ends.Add(near);
            server.ends.Add(far);
            // Each packet goes to the opposite side: the server learns the player's id from this
            // one, and the client gets the other. Neither hears of the connection before its
            // packet arrives.
            Post(near, new Packet(Kind.Opened, playerId), Delivery.Reliable);
            Post(far, new Packet(Kind.Opened), Delivery.Reliable);
        }
        else if (Network.Now - since > ConnectSeconds)
        {
            // No End exists at this point; 0 is the number that the connection would have had.
            connectingSince = null;
            listener.OnDisconnected(0, reason: null);
        }
    }

    private void Deliver(int connection, Packet packet, ITransportListener listener)
    {
        switch (packet.Kind)
        {
            case Kind.Opened:
                listener.OnConnected(connection, packet.Text);
                break;
            case Kind.Data:
                machine.BytesReceived += packet.Bytes.Count;
                listener.OnReceived(connection, packet.Bytes);
                ArrayPool<byte>.Shared.Return(packet.Bytes.Array!);
                break;
            case Kind.Closed:
                ends[connection].IsOpen = false;
                listener.OnDisconnected(connection, packet.Text);
                break;
        }
    }

    private void Close(End end, string? reason)
    {
        // Must come before IsOpen is cleared, as Post drops whatever a closed End sends.
        Post(end, new Packet(Kind.Closed, reason), Delivery.Reliable);
        end.IsOpen = false;
    }

    private void Post(End from, Packet packet, Delivery delivery)
    {
        var isLost = delivery == Delivery.Unreliable && !from.IsReachable;
        // Arrival is asked last, so a packet dropped for another reason draws no random number.
        if (!from.IsOpen || !from.Far.IsOpen || isLost || Network.Arrival(delivery) is not { } arrival)
            return;

        // If the last reliable packet arrives at 5.3 and this one would at 5.1, it is put back to
        // 5.3. The search below stops at equal times, so it still lands behind.
        if (delivery == Delivery.Reliable)
            from.LastReliable = arrival = Math.Max(arrival, from.LastReliable);

        var inbox = from.Far.Inbox;
        var place = inbox.Count;
        while (place > 0 && inbox[place - 1].Arrival > arrival)
            place--;
        inbox.Insert(place, packet with { Arrival = arrival, IsReliable = delivery == Delivery.Reliable });
    }

    private readonly record struct Packet(
        Kind Kind, string? Text = null, ArraySegment<byte> Bytes = default, double Arrival = 0, bool IsReliable = false);

    private sealed class End(MemoryMachine machine)
    {
        public End Far { get; set; } = null!;

        public List<Packet> Inbox { get; } = [];

        public bool IsOpen { get; set; } = true;

        public double LastHeard { get; set; } = machine.Network.Now;

        public double LastReliable { get; set; }

        public bool IsReachable => !IsUnplugged && !Far.IsUnplugged;

        private bool IsUnplugged => machine.IsUnplugged;
    }
}
