/*
 * Plays the props scene with two players who touch, grab and carry things through simulated
 * headsets, and checks that each window reaches the same state. Start opens a window and waits
 * until its role is shown, so a server must be started before its clients. Other tests cover
 * joining through the relay, the loss of the host, and avatar colours seen from both sides.
 */
using CoopRig.Assets;
using CoopRig.Manager;
using CoopRig.Player;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;
using Vesk.Samples.Props;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Samples.Tests;

public sealed class PropsTests : IDisposable
{
    private readonly Classroom room = new();

    public void Dispose() => room.Dispose();

    [Theory]
    [InlineData("Host")]
    [InlineData("Server")]
    public void Each_prop_ends_the_same_for_two_players(string server)
    {
        var first = Start(server);
        // With "Host" the first window is also the first player. With "Server" it only serves, and
        // two clients are opened beside it, which makes three windows.
        Player[] both = [server == "Host" ? first : Start("Client"), Start("Client")];
        var (ana, ben) = (both[0], both[1]);
        room.Services.Network.Delay = 0.03;

        // Before the right code is entered and the glass is open, the handle cannot be taken.
        Assert.False(ben.Take(ben.Find("Valve handle")));
        ben.Vr.Release();

        // A fifth digit is ignored, and a wrong code opens nothing.
        Type(ana, "<25");
        // The first "<" finds nothing to delete. Then 2, 5, 8 and 1 fill the four places, the 7 is
        // dropped, "+" tries 2581 in vain and "<" leaves "*258".
        Type(ben, "817+<");
        Assert.All(both, each => Assert.True(each.Game.Shows("*258") && !each.Find<Keypad>().IsUnlocked));
        // The 0 completes 2580, the right code. One player types it and the other presses the
        // button, so the unlocking has to reach both windows.
        Type(ana, "0+");
        ben.Vr.Touch(ben.Find("Glass button"));
        room.Run(1.5);
        Assert.All(both, each => Assert.All(each.App.Scenes.FindAll<DemoGlass>(), glass => Assert.True(IsOpen(glass))));

        ben.Carry(ben.Find("Valve handle"), to: ben.Find("Valve socket"));
        ben.Vr.Grab(ben.Find("Bottle 2"));
        // The bottle is let go at a height of 1.3, so it falls and breaks below that point; its
        // shards are looked for on the floor at x = 0.6.
        ben.Vr.CarryTo(new Vector3(0.6f, 1.3f, 0));
        ben.Vr.Release();
        room.Run(7);
        // The first window is checked separately because it is not among the players when it runs
        // as a dedicated server.
        Assert.Empty(first.App.Scenes.FindAll<NetworkedDemoValveHologram>());
        Assert.All(both, each =>
        {
            Assert.Empty(each.App.Scenes.FindAll<NetworkedDemoValveHologram>());
            Assert.Equal(["Bottle 1", "Bottle 3"], each.App.Scenes.FindAll<Destructible>().Select(bottle => bottle.Object.Name));
            Assert.Equal("Valve handle", each.Find<Socket>().Held?.Object.Name);
            Assert.True(Vector3.Distance(each.Find("Valve handle").Position, each.Find("Valve socket").Position) < 0.01f);
            Assert.Equal((false, true), (each.Find("Shards 1").Active, each.Find("Shards 2").Active));
            Assert.True(Vector3.Distance(each.Find("Shards 2").Position, new(0.6f, 0, 0)) < 0.1f);
        });

        var nock = ben.Find("Nock");
        ben.Vr.Grab(nock);
        // The nock is pulled half way and held there, so both windows should show a tension near
        // 0.5.
        ben.Vr.Reach(nock.Require<Drawer>().PointAt(default, 0.5f), stay: 0.5);
        Assert.All(both, each => Assert.Equal(0.5, each.Find<NetworkedBowAnimator>().tension, 0.05));
        Assert.Equal(ana.Find("Bead").Position, ben.Find("Bead").Position);
        ben.Vr.Release();
        Assert.All(both, each => Assert.Equal(0, each.Find<NetworkedBowAnimator>().tension));
    }

    [Fact]
    public void Through_the_relay_a_wrong_code_can_be_retyped_and_a_lost_host_resets_the_room()
    {
        var (host, guest) = (Open(), Open("es"));
        host.Game.ClickOn("Samples/UseRelay");
        host.Game.ClickOn("Samples/Host");
        room.Until(() => host.Game.Shows("Samples/IsHost"));

        guest.Game.ExpectError("");
        guest.Game.ClickOn("Samples/UseRelay");
        guest.Game.TypeInto("Samples/JoinCode", "NOSUCH");
        guest.Game.ClickOn("Samples/Client");
        room.Run(0.2);
        // Exactly one error is logged, and its message must also be readable on the guest's
        // screen.
        Assert.True(guest.Game.Shows(Assert.Single(guest.Game.Log, entry => entry.Level == LogLevel.Error).Message));
        Assert.Empty(guest.Game.LabelFaults());

        guest.Game.TypeInto("Samples/JoinCode", host.Find<NetworkManagerUI>().joinCode.Text);
        guest.Game.ClickOn("Samples/Client");
        room.Until(() => guest.Game.Shows("Samples/IsClient"));
        // Unlocking on the host gives the guest a state that differs from the start, so the later
        // reset can be noticed.
        host.Find<Keypad>().forceUnlock = true;
        room.Until(() => guest.Find<Keypad>().IsUnlocked);

        host.Game.Dispose();
        room.Until(() => !guest.Find<Keypad>().IsUnlocked && guest.Game.Shows("Samples/Host"));
        // Still only the error from the wrong code: losing the host resets the room without
        // logging another.
        Assert.Single(guest.Game.Log, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void Avatars_wear_their_owners_colour_and_a_colour_beyond_the_list_changes_nothing()
    {
        var (host, guest) = (Start("Host"), Start("Client"));
        room.Run(0.5);
        // Both are the avatar of the guest, once as the host's window shows it and once as its
        // owner's window does.
        var (seen, own) = (ScrubsOf(host, guest), ScrubsOf(guest, guest));
        Assert.Equal((Orange, Orange), (ColourOf(seen), ColourOf(own)));

        guest.Do(() => own.ChangeColorServerRpc(99));
        room.Run(0.3);
        Assert.Equal(Orange, ColourOf(seen));

        guest.Do(() => own.ChangeColorServerRpc(2));
        room.Run(0.3);
        // The new colour shows where others see the avatar, while the owner's own window keeps
        // showing orange.
        Assert.Equal((Blue, Orange), (ColourOf(seen), ColourOf(own)));

        static NetworkedPlayerColor ScrubsOf(Player viewer, Player owner) =>
            viewer.Read(() => viewer.AvatarOf(owner).Object.GetBelow<NetworkedPlayerColor>(includeInactive: true)!);
        static Color ColourOf(NetworkedPlayerColor scrubs) => scrubs.Object.GetBelow<Renderer>(includeInactive: true)!.Material.Color;
    }

    private static bool IsOpen(DemoGlass glass) => glass.Object.Require<Drawer>().IsOpened;

    private Player Start(string role)
    {
        var window = Open();
        window.Game.ClickOn($"Samples/{role}");
        room.Until(() => window.Game.Shows($"Samples/Is{role}"));
        return window;
    }

    private void Type(Player window, string keys)
    {
        // Keys are touched one at a time and in order, since digits, "<" and "+" act on what has
        // been entered so far.
        foreach (var key in keys)
            window.Vr.Touch(window.Find($"Key {key}"));
    }

    private Player Open(string language = "en") => room.Open(PropsScene.Definition, language);
}
