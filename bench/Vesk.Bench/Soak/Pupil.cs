using System.Collections.Concurrent;
using Vesk.Content;
using Vesk.Game.Core;
using Vesk.Net.Transports;
using Vesk.Online;
using Vesk.Online.Voice;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Bench.Soak;

/// <summary>
/// One whole game without a window, on real sockets and the real clock. Each public method is an order that a
/// <see cref="PupilProcess"/> can give, and returns once it is carried out; between orders the game runs on.
/// </summary>
internal sealed partial class Pupil
{
    public const string Command = "--pupil";

    private const double Patience = 75;

    private readonly Classroom room = new() { World = new TestWorld { Pacer = new FramePacer() } };
    private readonly Player player;
    private readonly Tap tap = new(new SocketTransports());

    private Pupil(Uri services)
    {
        player = new Player(room, room.World.Add(new ApplicationOptions { UseWorkerThreads = true }), "The pupil");
        _ = new LiveConnection(player.App, services);
        player.App.Provide<ITransports>(tap);
        player.App.Require<OnlineServices>().Voice.Devices = new NoDevices();
        player.App.Logged += entry => Console.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        player.Do(() => VeskGame.Start(player.App));
    }

    private VeskM Hub => player.Read(() => VeskM.S);

    /// <summary>Takes orders from the standard input, and ends with it.</summary>
    public static int Serve(Uri services)
    {
        var orders = new BlockingCollection<string>();
        new Thread(() =>
        {
            while (Console.ReadLine() is { } line)
                orders.Add(line);
            Environment.Exit(0);
        }).Start();

        for (var pupil = new Pupil(services); ; pupil.room.World.Step())
        {
            // The log has been printed, and kept it would count as a leak.
            pupil.player.Game.Log.Clear();
            if (orders.TryTake(out var order))
                Console.WriteLine(PupilProcess.Obey(pupil, order));
        }
    }

    public void LogIn(string userCode, PlayerRol role)
    {
        room.Until(() => Hub.VeskAuth.IsPlayerSigned() && IsIn("MainMenu"), Patience);
        player.Do(() =>
        {
            Hub.VeskPlayer.SetPlayerRol(role);
            Hub.VeskPlayer.SetPlayerVRMode(PlayerVRMode.NoVR);
            Hub.VeskBackend.LogInUserByCode(userCode, null, null);
        });
        room.Until(() => Hub.VeskPlayer.GetPlayerInfo().backendID != 0, Patience);
    }

    /// <returns>The lobby's code.</returns>
    public string Host(int exercise)
    {
        player.HostLobby(exercise);
        return player.Lobby!.Code;
    }

    /// <summary>Keeps trying, as someone does whose own earlier seat still fills the lobby.</summary>
    public void Join(string code)
    {
        var isRefused = true;
        room.Until(() =>
        {
            if (isRefused && player.App.Clock.FrameCount % 60 == 0)
            {
                isRefused = false;
                player.Do(() =>
                    Hub.VeskLobby.JoinLobbyByCode(code, () => Hub.VeskScene.LoadScene(AppScene.Lobby), _ => isRefused = true));
            }
            return player.Lobby is not null;
        }, Patience, "there is a seat in the lobby");
    }

    public void StartGame(int members)
    {
        room.Until(() => player.Lobby?.Players.Count == members, Patience);
        player.Do(() => Hub.VeskLobby.StartGame());
    }

    public void AwaitGame(int players) => room.Until(() => player.IsInGame && player.Avatars.Count == players, Patience);

    public void ReturnToLobby() => player.Do(() => Hub.VeskLobby.ResetLobyGameStartedKey());

    public void AwaitLobby() => room.Until(() => IsIn("Lobby"), Patience);

    public void Leave()
    {
        player.Do(() => Hub.VeskLobby.LeaveLobby());
        room.Until(() => IsIn("MainMenu"), Patience);
    }

    /// <summary>A number that grows with every change to the lobby, read once it has so many members.</summary>
    public long LobbyVersion(int members)
    {
        room.Run(2);
        room.Until(() => player.Lobby?.Players.Count == members, Patience);
        return player.Lobby!.Version;
    }

    /// <summary>Waits to be told at the main menu, once, that the lobby is lost, and dismisses the message.</summary>
    public void AwaitBadNews()
    {
        const string News = "PopUpMessages/LobbyConnectionFailed";
        room.Until(() => IsIn("MainMenu") && player.Game.Shows(News), Patience);
        room.Run(0.5);
        player.Game.ClickOn("Global/Accept");
        room.Until(() => !player.Game.Shows(News) && player.Lobby is null, seconds: 1);
    }

    /// <summary>Taken between two games, once what is closing has had time to close.</summary>
    public Vitals Examine()
    {
        room.Run(1);
        var megabytes = GC.GetTotalMemory(forceFullCollection: true) / 1e6;

        // A request on its way holds its timeout's alarm for that moment only, while what leaks is there at every look.
        var looks = Enumerable.Range(0, 3).Select(_ =>
        {
            room.Run(0.5);
            return Census.Of(player.App);
        }).ToList();
        var census = new Census(looks.Min(each => each.Subscriptions), looks.Min(each => each.Destroyed));
        return new Vitals(megabytes, census, Footprint.Of(Environment.ProcessId));
    }

    private bool IsIn(string scene) => player.Scene == scene && !Hub.VeskScene.IsLoading;

    /// <summary>The voice channel is joined over the relay all the same.</summary>
    private sealed class NoDevices : IVoiceDevices
    {
        public IMicrophone? OpenMicrophone() => null;

        public ISpeaker? OpenSpeaker() => null;
    }
}

internal sealed record Vitals(double Megabytes, Census Census, Footprint Footprint);
