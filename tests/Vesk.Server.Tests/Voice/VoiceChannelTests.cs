/*
 * Sends text through a lobby's voice channel on a live relay and checks who hears whom.
 * InitializeAsync starts the services before the test, SignIn makes one signed-in connection per
 * member, and each member's voice seat is wrapped in a RelayPlayer. The arrays of names, members
 * and links share one order, which the Zip calls rely on.
 */
using Vesk.Harness;
using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Online.Relay;
using Vesk.Online.SignIn;
using Vesk.Online.Voice;
using Vesk.Server.Tests.Relay;

namespace Vesk.Server.Tests.Voice;

/// <summary>A lobby's voice channel at the real relay, seen from the links that the members' voice calls would use.</summary>
public sealed class VoiceChannelTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by the members' connections, so it is disposed only after the test.
    /// </summary>
    private readonly SocketsHttpHandler handler = new() { UseProxy = false };
    private LiveServices services = null!;

    public async Task InitializeAsync() => services = await LiveServices.StartAsync();

    public async Task DisposeAsync()
    {
        await services.DisposeAsync();
        handler.Dispose();
    }

    [Fact]
    public async Task Each_member_hears_the_other_two_from_their_seats_and_never_themselves()
    {
        string[] names = ["Ana", "Ben", "Eva"];
        ServiceConnection[] members = [await SignIn(), await SignIn(), await SignIn()];
        var lobby = await new LobbyClient(members[0]).CreateAsync(new NewLobby("Ward", 4));
        foreach (var member in members[1..])
            await new LobbyClient(member).JoinByCodeAsync(lobby.Code);
        // Asks for the seat directly and opens a bare link on it, so no audio is involved.
        var links = await Task.WhenAll(members.Select(async member =>
            new RelayPlayer(await member.CallAsync<RelaySeat>(HttpMethod.Post, "voice/join", new VoiceJoin(lobby.Code)))));
        try
        {
            // Like a voice call, each speaks to the channel as a whole, and goes on until the others have heard.
            foreach (var (speaker, name) in links.Zip(names))
            {
                await LiveServices.Until(() =>
                {
                    // Said again on each poll until both others have it. The speaker is left out
                    // of the wait, since its own words must not come back.
                    speaker.Say(0, name);
                    return links.Where(other => other != speaker).All(other => other.HasHeard(name));
                });
            }

            // Ana must have exactly Ben's seat with "Ben" and Eva's seat with "Eva". Distinct
            // drops the repeats from polling, Order removes the effect of arrival order, and the
            // filter skips packets that are not data.
            Assert.All(links.Zip(names), member => Assert.Equal(
                links.Zip(names).Where(other => other != member).Select(other => (other.First.Seat, other.Second)).Order(),
                member.First.Heard.Where(heard => heard.Kind == RelayPacketKind.Data).Select(heard => (heard.Seat, heard.Text))
                    .Distinct().Order()));
        }
        finally
        {
            // Runs after a failed assertion too, so the links close before the services stop.
            Array.ForEach(links, link => link.Dispose());
        }
    }

    private async Task<ServiceConnection> SignIn()
    {
        var connection = new ServiceConnection(handler, services.Address, TimeProvider.System);
        await new SignInClient(connection).SignInAnonymouslyAsync();
        return connection;
    }
}
