/*
 * Checks that a player's voice channel follows its lobby membership and that trouble with voice
 * leaves the lobby standing. Each test has its own world with Ana logged in, and starts further
 * games as it needs them. Lobby calls made through LobbyOf only begin the work, so tests run the
 * world before they read the outcome from a player's VoiceClient.
 */
using System.Net;
using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Online;
using Vesk.Online.Voice;

namespace Vesk.Game.Tests.Online;

public sealed class VoiceChatTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestServices services;
    private readonly TestApp ana;

    public VoiceChatTests()
    {
        // xUnit creates a new instance for each test, so no lobby or channel carries over.
        services = new TestServices(world);
        ana = services.LogIn(services.StartGame(), "Ana");
    }

    public void Dispose()
    {
        world.Dispose();
        services.Dispose();
    }

    [Fact]
    public void Members_share_the_lobbys_channel_until_they_leave_are_kicked_or_close_it()
    {
        var (ben, eva) = (services.LogIn(services.StartGame(), "Ben"), services.LogIn(services.StartGame(), "Eva"));
        var code = Host();
        LobbyOf(ben, lobby => lobby.JoinLobbyByCode(code));
        LobbyOf(eva, lobby => lobby.JoinLobbyByCode(code));
        // The lobby's code doubles as the channel's name, which is how three separate games end up
        // together.
        world.Until(() => world.Apps.All(player => VoiceOf(player).Channel == code));
        Assert.Equal("Ben", VoiceOf(ben).Login?.DisplayName);

        LobbyOf(ben, lobby => lobby.LeaveLobby());
        LobbyOf(ana, lobby => lobby.KickPlayerFromLobby(eva.App.Require<OnlineServices>().SignIn.PlayerId!));
        world.Until(() => VoiceOf(ben).Channel is null && VoiceOf(eva).Channel is null);
        // Checked after both others are out, to show that their going did not end the channel for
        // the host.
        Assert.Equal(code, VoiceOf(ana).Channel);

        LobbyOf(ana, lobby => lobby.CloseLobby());
        world.Until(() => VoiceOf(ana).Channel is null);
    }

    [Fact]
    public void The_devices_start_muted_and_follow_the_switch()
    {
        var (chat, controls) = (ana.Read(() => VeskM.S.VeskChat), VoiceOf(ana).Controls);
        // The first pass sees the starting state and each pass then switches: muted, open, muted
        // again.
        foreach (var isOn in (bool[])[false, true, false])
        {
            Assert.Equal((isOn, !isOn, !isOn), (chat.voiceChatEnabled, controls.InputMuted, controls.OutputMuted));
            ana.Do(chat.SwitchVoiceChat);
        }
    }

    [Fact]
    public void A_channel_granted_after_the_lobby_has_closed_is_not_entered()
    {
        // The voice answer is held back while the lobby opens and closes, so the grant comes too
        // late.
        using (services.Delay("POST /voice"))
        {
            Host();
            LobbyOf(ana, lobby => lobby.CloseLobby());
            world.Until(() => ana.HasLogged("LOBBY CLOSED"));
        }

        // Channel is null already, so waiting for null would prove nothing; this second gives the
        // late grant time to arrive.
        world.Run(1);
        Assert.Null(VoiceOf(ana).Channel);
    }

    [Fact]
    public void A_failing_voice_service_is_logged_and_leaves_the_lobby_alone()
    {
        // Must be in place before Host, and lasts until the test ends.
        using var outage = services.Fail("POST /voice", HttpStatusCode.ServiceUnavailable);
        Host();

        world.Until(() => ana.HasLogged("Voice chat is not available"));
        Assert.NotNull(ana.Read(() => VeskM.S.VeskLobby.joinedLobby));
    }

    private static VoiceClient VoiceOf(TestApp player) => player.App.Require<OnlineServices>().Voice;

    private static void LobbyOf(TestApp player, Action<VeskLobbyManager> act) => player.Do(() => act(VeskM.S.VeskLobby));

    private string Host()
    {
        LobbyOf(ana, lobby => lobby.StarHostingLobby("Ward", isPrivate: false));
        // Hosting finishes some frames after the call, and the code can be read only then.
        world.Until(() => ana.Read(() => VeskM.S.VeskLobby.joinedLobby) is not null);
        return ana.Read(() => VeskM.S.VeskLobby.joinedLobby!.Code);
    }
}
