/*
 * Runs several game clients against one test server so that a test can drive their lobbies step by
 * step. LobbyParty owns the simulated world and the services; Open adds a client to them, and
 * Arrive also waits for its main menu and logs it in. Guest wraps one client, gives it empty
 * scenes, records its lobby events and turns callback operations into calls that run the world
 * until they finish.
 */
using Vesk.Content;
using Vesk.Content.Interface;
using Vesk.Content.Scenes;
using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Online;

namespace Vesk.Game.Tests.Online;

/// <summary>Hubs on the real server, between empty scenes, so that nothing but the test acts on their lobbies.</summary>
internal sealed class LobbyParty : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so World already exists when the services are
    /// built on it.
    /// </summary>
    public LobbyParty() => Services = new TestServices(World);

    public TestWorld World { get; } = new() { FrameSeconds = 0.05 };

    public TestServices Services { get; }

    public Guest Arrive(string name, string version = "1.0.0", params int[] exercises)
    {
        var guest = Open(version);
        // Scene changes while a scene is still being built, so the loading flag has to clear as
        // well before the log-in.
        World.Until(() => guest.Hub.VeskAuth.IsPlayerSigned() && guest.Scene == "MainMenu" && !guest.Hub.VeskScene.IsLoading);
        Services.LogIn(guest.App, name, exercises);
        return guest;
    }

    public Guest Open(string version = "1.0.0") => new(Services.Connect(World.Add(new ApplicationOptions { Version = version })));

    public (Guest Host, Guest Member) Pair()
    {
        // Tuple elements are evaluated in order: Ana has fully arrived before Ben starts.
        var (host, member) = (Arrive("Ana"), Arrive("Ben"));
        host.Host("Ward");
        member.Join(host);
        return (host, member);
    }

    /// <summary>Long enough for everybody's next poll and the load that it may start.</summary>
    public void Poll() => World.Run(2.5);

    public void Dispose()
    {
        // The world goes first, and the services are disposed even if that throws.
        using (Services)
            World.Dispose();
    }
}

internal sealed class Guest
{
    public Guest(TestApp app)
    {
        App = app;
        // Replaced before the opening scene opens, so that the scenes it leads to are already the
        // empty ones.
        app.App.Scenes.Catalogue =
            [.. VeskGame.Catalogue.Select(scene => new SceneDefinition(scene.Name, () => Empty(scene.Name)))];
        app.Do(() => app.App.Scenes.Open(OpeningScene.Definition));
        Hub = app.Read(() => VeskM.S);
        Lobby.LeftLobbyEvent += (_, _) => Events.Add("left");
        Lobby.LobbyClosedEvent += (_, _) => Events.Add("closed");
        Lobby.KickedFromLobbyEvent += (_, _) => Events.Add("kicked");
        Lobby.GameStartedEvent += (_, _) => Events.Add("started");
    }

    public TestApp App { get; }

    public VeskM Hub { get; }

    public VeskLobbyManager Lobby => Hub.VeskLobby;

    public string Id => Hub.VeskAuth.signedPlayerID!;

    /// <summary>
    /// Set by Empty, so it names the scene built last and is blank until then.
    /// </summary>
    public string Scene { get; private set; } = "";

    public List<string> Events { get; } = [];

    public List<VeskPlayerManager.PlayerInfo> Roster => App.Read(Lobby.GetAllLobbyPlayersInfo);

    public void Do(Action<VeskLobbyManager> action) => App.Do(() => action(Lobby));

    /// <summary>Starts an operation and waits for one of its callbacks. Null means success.</summary>
    public ServiceException? Try(Action<VeskLobbyManager, Action, Action<ServiceException>> operation)
    {
        // Stays (false, null) until a callback runs; success sets only the flag, so the failure
        // remains null.
        var (isOver, failure) = (false, default(ServiceException));
        Do(lobby => operation(lobby, () => isOver = true, error => (isOver, failure) = (true, error)));
        App.World.Until(() => isOver);
        return failure;
    }

    public void Host(string name, bool isPrivate = false) =>
        Assert.Null(Try((lobby, done, failed) => lobby.StarHostingLobby(name, isPrivate, done, failed)));

    public void Join(Guest host) => Assert.Null(TryJoin(host));

    /// <summary>
    /// The code comes from the host's own lobby, so the host must be in one already.
    /// </summary>
    public ServiceException? TryJoin(Guest host) =>
        Try((lobby, done, failed) => lobby.JoinLobbyByCode(host.Lobby.joinedLobby!.Code, done, failed));

    public void Write(string key, string value) =>
        Assert.Null(Try((lobby, done, failed) => lobby.UpdateThisPlayerLobbyData(false, key, value, _ => done(), failed)));

    /// <summary>
    /// The assignment inside the argument also records the scene's name for Arrive to wait on.
    /// </summary>
    private SceneObject Empty(string scene) => new SceneObject(Scene = scene).With(PopUps.ParentCanvas());
}
