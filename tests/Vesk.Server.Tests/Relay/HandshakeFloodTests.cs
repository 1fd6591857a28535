/*
 * Starts eighty DTLS handshakes against one relay seat from the loopback address, leaves each
 * unfinished, then requires an ordinary join to get through. The test method keeps the host's link
 * up meanwhile, and Stall plays one client that goes silent after its first answer to the relay.
 */
using System.Net;
using Vesk.Harness;
using Vesk.Online.Relay;
using Vesk.Online.Relay.Dtls;

namespace Vesk.Server.Tests.Relay;

public sealed class HandshakeFloodTests
{
    [Fact]
    public async Task Handshakes_that_are_never_finished_give_their_places_back()
    {
        await using var services = await LiveServices.StartAsync();
        var (teacher, student) = (await services.SignInAsync(), await services.SignInAsync());
        var seat = await teacher.Relay.AllocateAsync(1);
        using var host = new RelayPlayer(seat);
        await LiveServices.Until(() => host.Link.IsConnected);

        // More handshakes than one address may have pending; each echoes its cookie and says no more.
        await Task.WhenAll(Enumerable.Range(0, 80).Select(_ =>
            Task.Factory.StartNew(() => Stall(seat), TaskCreationOptions.LongRunning)));

        var code = await teacher.Relay.GetJoinCodeAsync(seat.AllocationId);
        using var client = new RelayPlayer(await student.Relay.JoinAsync(code));
        await client.Tell(host, "hello");
    }

    private static void Stall(RelaySeat seat)
    {
        var relay = new IPEndPoint(IPAddress.Loopback, seat.Port).Serialize();
        using var socket = new UdpReceiver(new IPEndPoint(IPAddress.Loopback, 0));
        var hasCookie = false;
        DtlsSession session = null!;
        session = new DtlsSession(datagram =>
        {
            // Read before sending, because the relay's answer to this very datagram can set
            // hasCookie on the receiving side before Send returns. The opening datagram thus sees
            // false, and the first one after a reply sees true and closes the session.
            var isLast = hasCookie;
            socket.Send(datagram, relay);
            if (isLast)
                session.Close();
        });
        socket.Start("Flood", (datagram, from) =>
        {
            hasCookie = true;
            session.TryReceive(datagram, out _);
        });
        session.Connect(seat.ToServerData());
    }
}
