/*
 * Sends hand-built packets to a host over a raw link and checks that bad ones cost the sender its
 * connection while the other client goes unharmed. Every test goes through Attack, which connects
 * a fresh machine to the party, greets unless told not to, sends one packet and inspects the
 * bystander, party[1]. The packets derive from a few sound records: the offences alter them by
 * hand, and Mangled does so at random. Since Attack itself asserts, a test that ignores its result
 * still checks the bystander.
 */
using Vesk.Net.Transports;

namespace Vesk.Net.Tests;

public sealed class HostileInputTests
{
    /// <summary>
    /// The first five are the leading byte of a record, which tells its kind; Box is the id of the
    /// object that a record addresses.
    /// </summary>
    private const byte Hello = 1, Despawn = 4, Message = 6, Change = 8, Moving = 9, Box = 1;

    /// <summary>
    /// A message starts with its kind, the object, the component's index and a four-byte message
    /// id, low byte first. The length of the payload and the payload follow.
    /// </summary>
    private static readonly byte[] Say = [Message, Box, 0, (byte)Probe.SayId, 0, 0, 0];
    private static readonly byte[] List = [Message, Box, 0, (byte)Probe.ListId, 0, 0, 0];

    /// <summary>
    /// The first payload is 9 bytes: a presence flag, a four-byte count of 2 and two UTF-16
    /// characters. The second is 13: a flag, a count of 1, one four-byte element and a four-byte
    /// DayOfWeek. Offences and Mangled build on these, so a change of the wire format must be made
    /// here too.
    /// </summary>
    private static readonly byte[][] Honest =
    [
        [.. Say, 9, 1, 2, 0, 0, 0, (byte)'h', 0, (byte)'i', 0],
        [.. List, 13, 1, 1, 0, 0, 0, 9, 0, 0, 0, 5, 0, 0, 0],
        [Change, Box, 0, 1, 1, 2],
        [Moving, 99, 0x0F, Box, 1, 2, 4, 6, 1, 2, 3, 4, 0, 60, 0, 60, 0, 60, 0],
    ];

    /// <summary>
    /// Each packet is paired with text that the host must log. The count ending in 64 is 2^30,
    /// which times four bytes an element wraps to 0 in 32 bits, so a size check by plain
    /// multiplication would let it pass. The oversized message is an absent string with one byte
    /// left over. The second Hello is an offence because Attack has already sent one. The last
    /// write would be sound on the box, but names object 2.
    /// </summary>
    public static TheoryData<string, byte[]> Offences => new()
    {
        { "a truncated message", Honest[0][..^1] },
        { "an oversized message", [.. Say, 2, 0, 0] },
        { "an oversized packet", [.. Enumerable.Repeat(Honest[2], 20_000).SelectMany(bytes => bytes)] },
        { "an absurd length", [.. Say, 5, 1, 255, 255, 255, 127] },
        { "a truth value that is neither 0 nor 1", [.. Say, 2, 0x80, 0] },
        { "an absurd length", [.. List, 9, 1, 0, 0, 0, 64, 0, 0, 0, 0] },
        { "an unknown DayOfWeek", [.. List, 5, 0, 7, 0, 0, 0] },
        { "an unknown message", [Message, Box, 0, 99, 0, 0, 0, 0] },
        { "an unknown message", [Message, Box, 0, (byte)Probe.HearId, 0, 0, 0, 4, 0, 0, 0, 0] },
        { "an unknown component", [Change, Box, 9, 0, 1, 2] },
        { "an object that never was", [Change, 99, 0, 0, 1, 2] },
        { "an unknown record", [Despawn, Box] },
        { "an unknown record", [Hello, 0] },
        { "a write without permission", [Change, Box, 0, 0, 1, 2] },
        { "a write without permission", [Change, 2, 0, 1, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Offences))]
    public void An_offence_disconnects_its_sender(string fault, byte[] packet)
    {
        using var party = new Party(clients: 1);

        Assert.True(Attack(party, packet));
        Assert.True(party.Host.App.HasLogged(fault), string.Join('\n', party.Host.App.Log));
    }

    [Fact]
    public void Sound_packets_pass_once_their_sender_has_said_hello()
    {
        using var party = new Party(clients: 1);

        // Each packet travels on a new connection, and only the first says something, hence the
        // single entry below. That same packet, without a greeting, then gets its sender thrown
        // out.
        Assert.All(Honest, packet => Assert.False(Attack(party, packet)));
        Assert.Equal(["2:hi"], party[1].Box.Seen);
        Assert.True(Attack(party, Honest[0], greets: false));
    }

    [Fact]
    public void Mangled_and_random_packets_harm_nobody_else()
    {
        // The fixed seed makes a failure repeatable. Results are ignored because some mangled
        // packets are still sound.
        var random = new Random(1);
        for (var round = 0; round < 100; round++)
        {
            using var party = new Party(clients: 1);
            for (var attack = 0; attack < 40; attack++)
                Attack(party, Mangled(random));
        }
    }

    /// <summary>A few sound records with some bytes changed, or all of them, and now and then cut short.</summary>
    private static byte[] Mangled(Random random)
    {
        // Joins one to three records, which may repeat, so damage in one can shift how the next is
        // read.
        byte[] packet = [.. random.GetItems(Honest, random.Next(1, 4)).SelectMany(record => record)];
        // Half of the new bytes are below 16, where the record kinds and small ids lie, so that
        // more packets get past the first checks.
        for (var edits = random.Next(4); edits > 0; edits--)
            packet[random.Next(packet.Length)] = (byte)random.Next(random.Next(2) == 0 ? 16 : 256);
        // The first byte stays, so the noise still arrives as a known kind of record unless an
        // edit hit it.
        if (random.Next(5) == 0)
            random.NextBytes(packet.AsSpan(1));
        // The cut can leave nothing at all, so empty packets are tried too.
        return random.Next(4) == 0 ? packet[..random.Next(packet.Length)] : packet;
    }

    /// <summary>Sends the packet as the box's owner, checks on the others, and tells if it was thrown out.</summary>
    private static bool Attack(Party party, byte[] packet, bool greets = true)
    {
        var (host, bystander) = (party.Host, party[1]);
        using var link = party.Network.AddMachine().Connect(host.Session.Route);
        var ear = new Ear();
        link.Poll(ear);
        if (greets)
        {
            link.Send(0, [Hello, 0], Delivery.Reliable);
            party.World.Step();
            // The newcomer is the last id in the list. It must own the box, or sound writes would
            // be refused for lack of permission.
            host.Do(() => host.Box.NetObject.ChangeOwner(host.Session.ConnectedClientIds[^1]));
        }

        // Counts what this thread allocates while the packet is handled, so a buffer sized by an
        // absurd length would exceed the limit of a million bytes.
        var memory = GC.GetAllocatedBytesForCurrentThread();
        link.Send(0, packet, Delivery.Reliable);
        party.World.Step(2);
        link.Poll(ear);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - memory, 0, 1_000_000);
        Assert.True(bystander.Session.IsConnected);
        // These must keep their defaults even after the sound packets, which pass through here as
        // well.
        Assert.Equal((0, 0, 0UL), (bystander.Box.number.Value, bystander.Box.values.Count, bystander.Hidden.held.Value.Id));
        // A NaN or an infinity taken into the pose would show up in the determinant.
        Assert.True(float.IsFinite(bystander.Box.Object.LocalToWorld.GetDeterminant()));
        return ear.WasThrownOut;
    }

    private sealed class Ear : ITransportListener
    {
        public bool WasThrownOut { get; private set; }

        public void OnConnected(int connection, string? playerId) { }

        public void OnReceived(int connection, ReadOnlySpan<byte> packet) { }

        public void OnDisconnected(int connection, string? reason) => WasThrownOut = true;

        public void OnFailed() { }
    }
}
