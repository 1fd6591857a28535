/*
 * Tests the relay's DTLS side with clients it does not control: the openssl program, and a session
 * whose datagrams are reordered on the way. The first test runs one child process with a wrong key
 * and one with the right key, then passes text both ways through the host's RelayPlayer. The
 * second puts a forwarding socket between a DtlsSession and the relay. The third needs no server
 * and checks how RelayIdentity is written and read.
 */
using System.Net;
using System.Text;
using Vesk.Harness;
using Vesk.Online.Relay;
using Vesk.Online.Relay.Dtls;

namespace Vesk.Server.Tests.Relay;

/// <summary>The relay speaks standard DTLS, so a school's technician can take a seat with OpenSSL's own client.</summary>
public sealed class StandardClientTests
{
    [Fact]
    public async Task OpenSsl_takes_a_seat_with_its_key_and_is_told_when_the_key_is_wrong()
    {
        await using var services = await LiveServices.StartAsync();
        var (teacher, student) = (await services.SignInAsync(), await services.SignInAsync());
        var hostSeat = await teacher.Relay.AllocateAsync(1);
        using var host = new RelayPlayer(hostSeat);
        var seat = await student.Relay.JoinAsync(await teacher.Relay.GetJoinCodeAsync(hostSeat.AllocationId));

        // The identity stays the same and only the key is replaced, so the refusal must come from
        // the key check. The client has to exit by itself and print the alert.
        using (var forger = OpenSsl(seat with { Key = new byte[32] }))
        {
            Assert.NotEqual(0, forger.WaitForExit());
            Assert.Contains(forger.Lines, line => line.Contains("alert decrypt error", StringComparison.Ordinal));
        }

        // Data for the host's seat, with no player id: kind, seat number, length of the id, payload.
        using var openSsl = OpenSsl(seat);
        await LiveServices.Until(() =>
        {
            // WriteLine adds the newline that the host then hears as part of the payload.
            openSsl.WriteLine("\u0001\0\0\0\0\0hello");
            return host.HasHeard("hello\n");
        }, pollMilliseconds: 200);
        await LiveServices.Until(() =>
        {
            // The newline completes a line in the client's output, and EndsWith allows for the
            // packet's header in front of the text.
            host.Say(RelayPacket.SeatNumber(seat.ConnectionData), "welcome\n");
            return openSsl.Lines.Any(line => line.EndsWith("welcome", StringComparison.Ordinal));
        }, pollMilliseconds: 200);
    }

    [Fact]
    public async Task A_last_flight_that_comes_out_of_order_and_twice_is_not_taken_for_a_wrong_key()
    {
        await using var services = await LiveServices.StartAsync();
        var seat = await (await services.SignInAsync()).Relay.AllocateAsync(1);
        var relay = new IPEndPoint(IPAddress.Loopback, seat.Port).Serialize();
        using var network = new UdpReceiver(new IPEndPoint(IPAddress.Loopback, 0));
        using var player = new UdpReceiver(new IPEndPoint(IPAddress.Loopback, 0));
        // The session sends to the network socket instead of the relay, and replies come back
        // through the player socket, so every datagram passes the handler below.
        var session = new DtlsSession(datagram => player.Send(datagram, network.LocalEndPoint.Serialize()));
        player.Start("Player", (datagram, _) => session.TryReceive(datagram, out var _));

        // The change of cipher overtakes the client's keys, and comes again after them, before the finished message.
        byte[]? keys = null;
        var isReordered = false;
        network.Start("Network", (datagram, from) =>
        {
            if (from.Equals(relay))
            {
                network.Send(datagram, player.LocalEndPoint.Serialize());
            }
            else if (keys is null && datagram[0] == 22 && datagram[13] == 16)
            {
                // A DTLS record has a 13-byte header that starts with its type, so 22 at offset 0
                // and 16 at offset 13 mark a handshake record with the ClientKeyExchange. It is
                // copied because it is sent only in a later callback.
                keys = datagram.ToArray();
            }
            else if (!isReordered && keys is not null && datagram[0] == 20)
            {
                // Type 20 is the ChangeCipherSpec. The relay now gets change, keys, change; the
                // flag limits this to one time, so retransmissions pass unaltered.
                isReordered = true;
                Array.ForEach([datagram.ToArray(), keys, datagram.ToArray()], each => network.Send(each, relay));
            }
            else
            {
                network.Send(datagram, relay);
            }
        });

        Assert.True(session.Connect(seat.ToServerData()));
        session.Close();
    }

    [Fact]
    public void The_identity_is_printable_and_earlier_games_raw_bytes_still_name_the_seat()
    {
        var room = Guid.NewGuid();
        var identity = RelayIdentity.Of(room, 7);
        // Sixteen bytes of room and four of seat make twenty, which is why the printable form has
        // forty hex digits.
        byte[] raw = [.. room.ToByteArray(), .. RelayPacket.SeatBytes(7)];

        Assert.Matches("^[0-9a-f]{40}$", identity);
        foreach (var given in new[] { Encoding.ASCII.GetBytes(identity), Encoding.ASCII.GetBytes(identity.ToUpperInvariant()), raw })
        {
            Assert.True(RelayIdentity.TryRead(given, out var readRoom, out var seat));
            Assert.Equal((room, 7), (readRoom, seat));
        }

        // Each is one step from valid: forty characters with a last one that is no hex digit, then
        // nineteen raw bytes.
        Assert.False(RelayIdentity.TryRead(Encoding.ASCII.GetBytes(identity[..^1] + "g"), out _, out _));
        Assert.False(RelayIdentity.TryRead(raw[..^1], out _, out _));
    }

    /// <summary>
    /// In s_client, -quiet also makes it ignore the end of its input; -no_ign_eof undoes that, so
    /// closing the input ends the client.
    /// </summary>
    private static ChildProcess OpenSsl(RelaySeat seat) => new("openssl",
    [
        "s_client", "-dtls1_2", "-connect", $"{seat.Address}:{seat.Port}", "-quiet", "-no_ign_eof",
        "-cipher", "ECDHE-PSK-CHACHA20-POLY1305", "-psk", Convert.ToHexString(seat.Key), "-psk_identity", seat.Identity,
    ]);
}
