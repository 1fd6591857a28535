/*
 * Runs several copies of the program against one server. The host starts first, because GuestOf
 * hands its services address to each guest. A game then needs a fixed order: the host opens a
 * lobby, the guests log in, join it and get ready, and the host starts with the guests it is to
 * wait for.
 */
using System.Net;
using Vesk.Online;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Desktop.Tests.Playing;

/// <summary>Whole programs in real windows, with the first one's server and its relay between them.</summary>
public sealed class ClassTests
{
    [Fact]
    public void Two_players_go_from_the_login_to_the_ward_and_back()
    {
        using var host = new RealGame(["--language", "en"]);
        host.LogIn("demo1");
        using var guest = GuestOf(host);
        host.HostLobby("Group A");
        host.ChangeExercise(2);
        guest.LogIn("demo2");
        guest.JoinFromList();
        guest.ChangeRole(PlayerRol.Nurse);
        guest.GetReady();
        host.StartGame(guest);

        // The guest comes back to a game that is already running, so it does not get ready again.
        // What its own connection reports is what the host must admit.
        guest.LeaveGame();
        guest.JoinFromList();
        host.WaitUntilAdmitted(guest.WaitUntilConnected());

        // The services go with the host, and the guest has to find its own way back to the menu.
        host.Close();
        guest.Process.WaitForLine("Menu panel: ConnectionOptions");
        guest.Close();
    }

    [Fact]
    public async Task Four_players_get_in_through_the_relay_and_an_outsider_does_not()
    {
        using var host = new RealGame(["--language", "en"]);
        host.LogIn("demo1");
        using RealGame nurse = GuestOf(host), medic = GuestOf(host), spectator = GuestOf(host);
        RealGame[] guests = [nurse, medic, spectator];
        var code = host.HostLobby("Group A");
        // The guests join at the same time. The host has demo1, so guest i takes demo(i + 2) and
        // the i-th role from Nurse on: i = 2 is demo4 with Nurse + 2.
        Parallel.For(0, guests.Length, i =>
        {
            guests[i].LogIn($"demo{i + 2}");
            guests[i].JoinByCode(code, PlayerRol.Nurse + i);
            guests[i].GetReady();
        });

        host.StartGame(guests);

        // Anyone who lists the lobby can read its relay code.
        using var handler = new SocketsHttpHandler { UseProxy = false };
        using var outsider = new OnlineServices(handler, new Uri(host.ServicesAddress), TimeProvider.System);
        await outsider.SignIn.SignInAnonymouslyAsync();
        var relayCode = Assert.Single(await outsider.Lobbies.QueryAsync()).Data["GAMESTART_KEY"].Value;
        // The relay code is the right one, so the refusal is about who asks: this player never
        // joined the lobby.
        var refusal = await Assert.ThrowsAsync<ServiceException>(() => outsider.Relay.JoinAsync(relayCode));
        Assert.Equal(HttpStatusCode.Forbidden, refusal.Status);

        // The host closes last, since the guests depend on its services.
        Array.ForEach([.. guests, host], player => player.Close());
    }

    private static RealGame GuestOf(RealGame host) => new(["--language", "en", "--services", host.ServicesAddress]);
}
