using System.Text;
using Vesk.Harness;
using Vesk.Online.Relay;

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

        using (var forger = OpenSsl(seat with { Key = new byte[32] }))
        {
            Assert.NotEqual(0, forger.WaitForExit());
            Assert.Contains(forger.Lines, line => line.Contains("alert decrypt error", StringComparison.Ordinal));
        }

        // Data for the host's seat, with no player id: kind, seat number, length of the id, payload.
        using var openSsl = OpenSsl(seat);
        await LiveServices.Until(() =>
        {
            openSsl.WriteLine("\u0001\0\0\0\0\0hello");
            return host.HasHeard("hello\n");
        }, pollMilliseconds: 200);
        await LiveServices.Until(() =>
        {
            host.Say(RelayPacket.SeatNumber(seat.ConnectionData), "welcome\n");
            return openSsl.Lines.Any(line => line.EndsWith("welcome", StringComparison.Ordinal));
        }, pollMilliseconds: 200);
    }

    [Fact]
    public void The_identity_is_printable_and_earlier_games_raw_bytes_still_name_the_seat()
    {
        var room = Guid.NewGuid();
        var identity = RelayIdentity.Of(room, 7);
        byte[] raw = [.. room.ToByteArray(), .. RelayPacket.SeatBytes(7)];

        Assert.Matches("^[0-9a-f]{40}$", identity);
        foreach (var given in new[] { Encoding.ASCII.GetBytes(identity), Encoding.ASCII.GetBytes(identity.ToUpperInvariant()), raw })
        {
            Assert.True(RelayIdentity.TryRead(given, out var readRoom, out var seat));
            Assert.Equal((room, 7), (readRoom, seat));
        }

        Assert.False(RelayIdentity.TryRead(Encoding.ASCII.GetBytes(identity[..^1] + "g"), out _, out _));
        Assert.False(RelayIdentity.TryRead(raw[..^1], out _, out _));
    }

    private static ChildProcess OpenSsl(RelaySeat seat) => new("openssl",
    [
        "s_client", "-dtls1_2", "-connect", $"{seat.Address}:{seat.Port}", "-quiet", "-no_ign_eof",
        "-cipher", "ECDHE-PSK-CHACHA20-POLY1305", "-psk", Convert.ToHexString(seat.Key), "-psk_identity", seat.Identity,
    ]);
}
