using System.Runtime.CompilerServices;
using Vesk.Game.Core;
using Vesk.Net.Transports;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Harness;

/// <summary>How somebody takes part. A role alone stands for a player without a headset.</summary>
public sealed record Seat(PlayerRol Role, PlayerVRMode Mode = PlayerVRMode.NoVR)
{
    public ApplicationOptions? Options { get; init; }

    public static implicit operator Seat(PlayerRol role) => new(role);

    public static Seat InVR(PlayerRol role) => new(role, PlayerVRMode.VR);
}

/// <summary>Whole games side by side with the real server, on one hand-driven clock and an in-memory network.</summary>
public sealed partial class Classroom : IDisposable
{
    private static readonly string[] Names = ["Ana", "Bruno", "Carla", "Diego", "Elena", "Felix"];

    private readonly List<Player> players = [];
    private int arrivals;

    public TestWorld World { get; init; } = new();

    public TestServices Services => field ??= new TestServices(World);

    public MemoryNetwork Network => Services.Network;

    /// <summary>Builds a smaller game scene in place of the real one. It needs <c>GameNetwork.Build</c> in it.</summary>
    public Func<SceneObject>? GameScene { get; init; }

    /// <summary>In the order they came, the host first.</summary>
    public IReadOnlyList<Player> Players => players;

    public Player Host => players[0];

    /// <summary>An online game that the first seat hosts, once everybody is in it and sees everybody else.</summary>
    public static Classroom Start(int exercise, params Seat[] seats)
    {
        var room = new Classroom();
        room.Gather(exercise, seats);
        room.StartGame();
        return room;
    }

    /// <summary>One player alone, once its session runs.</summary>
    public static Classroom Offline(int exercise, Seat seat)
    {
        var room = new Classroom();
        var player = room.Arrive(seat);
        player.PlayOffline(exercise);
        room.Until(() => player.IsInGame);
        return room;
    }

    /// <summary>A new player at the main menu, logged in under a name of its own.</summary>
    public Player Arrive(Seat seat)
    {
        var name = Names[arrivals++ % Names.Length];
        var player = new Player(this, Services.LogIn(Services.StartGame(seat.Options), name), name);
        player.Do(() =>
        {
            VeskM.S.VeskPlayer.SetPlayerRol(seat.Role);
            VeskM.S.VeskPlayer.SetPlayerVRMode(seat.Mode);
        });
        player.App.ReplaceGameScene(GameScene);
        players.Add(player);
        return player;
    }

    /// <summary>Brings the players into a lobby, and waits until the host has seen them all.</summary>
    public void Gather(int exercise, params Seat[] seats)
    {
        Arrive(seats[0]).HostLobby(exercise);
        foreach (var seat in seats[1..])
            Arrive(seat).JoinLobbyOf(Host);
        Until(() => Host.Lobby?.Players.Count == players.Count);
    }

    public void StartGame()
    {
        Host.Do(() => VeskM.S.VeskLobby.StartGame());
        UntilAllSeeEachOther();
    }

    /// <summary>A player who joins the running game.</summary>
    public Player JoinLate(Seat seat)
    {
        var player = Arrive(seat);
        player.JoinLobbyOf(Host);
        UntilAllSeeEachOther();
        return player;
    }

    /// <summary>The player's machine dies without a word. The host notices after some fifteen seconds.</summary>
    public void Drop(Player player)
    {
        player.Machine.IsUnplugged = true;
        Services.TakeDown(player.Game);
        players.Remove(player);
        player.Game.Dispose();
    }

    public void Run(double seconds) => World.Run(seconds);

    public void Until(
        Func<bool> condition, double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        World.Until(condition, seconds, what);

    public void Dispose()
    {
        using (Services)
            World.Dispose();
    }

    private void UntilAllSeeEachOther() => Until(() => players.TrueForAll(player => player.Avatars.Count == players.Count));
}

/// <summary>Lets a test name its players: <c>var (assistant, nurse) = room.Players;</c></summary>
public static class PlayerLists
{
    extension(IReadOnlyList<Player> players)
    {
        public void Deconstruct(out Player first, out Player second) => (first, second) = (players[0], players[1]);

        public void Deconstruct(out Player first, out Player second, out Player third) =>
            (first, second, third) = (players[0], players[1], players[2]);

        public void Deconstruct(out Player first, out Player second, out Player third, out Player fourth) =>
            (first, second, third, fourth) = (players[0], players[1], players[2], players[3]);
    }
}
