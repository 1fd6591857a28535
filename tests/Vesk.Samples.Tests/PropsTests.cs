using CoopRig.Assets;
using CoopRig.Manager;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;
using Vesk.Samples.Props;

namespace Vesk.Samples.Tests;

public sealed class PropsTests : IDisposable
{
    private readonly SampleWorld sample = new(PropsScene.Definition);
    private readonly Dictionary<TestApp, VrPlayer> hands = [];

    public void Dispose() => sample.Dispose();

    [Theory]
    [InlineData("Host")]
    [InlineData("Server")]
    public void Each_prop_ends_the_same_for_two_players(string server)
    {
        var first = Start(server);
        TestApp[] both = [server == "Host" ? first : Start("Client"), Start("Client")];
        var (ana, ben) = (both[0], both[1]);
        sample.Services.Network.Delay = 0.03;

        // A fifth digit is ignored, and a wrong code opens nothing.
        Type(ana, "<25");
        Type(ben, "817+<");
        Assert.All(both, each => Assert.True(each.Shows("*258") && !each.Find<Keypad>().IsUnlocked));
        Type(ana, "0+");
        hands[ben].Touch(ben.Find("Glass button")!);
        sample.World.Run(1.5);
        Assert.All(both, each => Assert.All(each.App.Scenes.FindAll<DemoGlass>(), glass => Assert.True(IsOpen(glass))));

        hands[ben].Grab(ben.Find("Valve handle")!);
        hands[ben].CarryTo(ben.Find("Valve socket")!);
        hands[ben].Release();
        hands[ben].Grab(ben.Find("Bottle 2")!);
        hands[ben].CarryTo(new Vector3(0.6f, 1.3f, 0));
        hands[ben].Release();
        sample.World.Run(7);
        Assert.Null(first.Find("Hologram"));
        Assert.All(both, each =>
        {
            Assert.Null(each.Find("Hologram") ?? each.Find("Bottle 2"));
            Assert.Equal("Valve handle", each.Find<Socket>().Held?.Object.Name);
            Assert.True(Vector3.Distance(each.Find("Valve handle")!.Position, each.Find("Valve socket")!.Position) < 0.01f);
            Assert.True(each.Find("Shards 2") is { Active: true } shards && Vector3.Distance(shards.Position, new(0.6f, 0, 0)) < 0.1f);
            Assert.False(each.Find("Shards 1")!.Active);
        });

        var nock = ben.Find("Nock")!;
        hands[ben].Grab(nock);
        hands[ben].Reach(nock.Require<Drawer>().PointAt(default, 0.5f), stay: 0.5);
        Assert.All(both, each => Assert.Equal(0.5, each.Find<NetworkedBowAnimator>().tension, 0.05));
        Assert.Equal(ana.Find("Bead")!.Position, ben.Find("Bead")!.Position);
        hands[ben].Release();
        Assert.All(both, each => Assert.Equal(0, each.Find<NetworkedBowAnimator>().tension));
    }

    [Fact]
    public void Through_the_relay_a_wrong_code_can_be_retyped_and_a_lost_host_resets_the_room()
    {
        var (host, guest) = (Open(), Open("es"));
        host.ClickOn("Samples/UseRelay");
        host.ClickOn("Samples/Host");
        sample.World.Until(() => host.Shows("Samples/IsHost"));

        guest.ExpectError("");
        guest.ClickOn("Samples/UseRelay");
        guest.TypeInto("Samples/JoinCode", "NOSUCH");
        guest.ClickOn("Samples/Client");
        sample.World.Run(0.2);
        Assert.True(guest.Shows(Assert.Single(guest.Log, entry => entry.Level == LogLevel.Error).Message));
        Assert.Empty(guest.LabelFaults());

        guest.TypeInto("Samples/JoinCode", host.Find<NetworkManagerUI>().joinCode.Text);
        guest.ClickOn("Samples/Client");
        sample.World.Until(() => guest.Shows("Samples/IsClient"));
        host.Find<Keypad>().forceUnlock = true;
        sample.World.Until(() => guest.Find<Keypad>().IsUnlocked);

        host.Dispose();
        sample.World.Until(() => !guest.Find<Keypad>().IsUnlocked && guest.Shows("Samples/Host"));
        Assert.Single(guest.Log, entry => entry.Level == LogLevel.Error);
    }

    private static bool IsOpen(DemoGlass glass) => glass.Object.Require<Drawer>().IsOpened;

    private TestApp Open(string language = "en") => sample.Open(language, window => hands[window] = new VrPlayer(window));

    private TestApp Start(string role)
    {
        var window = Open();
        window.ClickOn($"Samples/{role}");
        sample.World.Until(() => window.Shows($"Samples/Is{role}"));
        return window;
    }

    private void Type(TestApp window, string keys)
    {
        foreach (var key in keys)
            hands[window].Touch(window.Find($"Key {key}")!);
    }
}
