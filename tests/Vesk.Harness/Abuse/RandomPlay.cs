/*
 * Runs one seeded round with three players in a shared classroom and reports a failure with the
 * seed and the last 30 steps. Run builds the round; Play opens a situation, lets one random monkey
 * at a time act or suffer a mishap, and at the end sends them all to the main menu. One Random
 * feeds the opening, the mishaps and the monkeys, so an extra draw anywhere changes the rest of
 * that seed's round.
 */
using System.Net;
using Vesk.Game.Core;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Harness;

/// <summary>
/// One round of three <see cref="Monkey"/>s in a classroom in which things keep going wrong. It fails on an error in any log,
/// and if anybody cannot get back to the main menu afterwards. The same seed plays the same round.
/// </summary>
public sealed class RandomPlay
{
    private readonly Classroom room = new() { World = new TestWorld { FrameSeconds = 1.0 / 30 } };
    private readonly List<string> story = [];
    private readonly List<Mishap> mishaps = [];
    private readonly List<Monkey> monkeys = [];
    private readonly Random random;

    private RandomPlay(int seed) => random = new Random(seed);

    public static void Run(int seed, int actions)
    {
        var round = new RandomPlay(seed);
        try
        {
            // Disposal happens inside the try, so what it throws is reported with the seed and the
            // story too.
            using (round.room)
                round.Play(opening: seed % 4, actions);
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"Seed {seed}, after:\n{string.Join('\n', round.story.TakeLast(30))}", failure);
        }
    }

    private void Play(int opening, int actions)
    {
        Open(opening);
        var userCode = room.Services.AddUser("Zoe");
        monkeys.AddRange(room.Players.Select(player => new Monkey(player, random, () =>
            ["", "<b>Ñ", userCode, .. room.Players.Select(each => each.Lobby?.Code ?? "CDFGHJ")])));

        for (; actions > 0 && monkeys.FindAll(each => !each.Player.App.HasQuit) is [_, ..] awake; actions--)
        {
            var monkey = random.OneOf(awake);
            // Written before the action, so that one that throws still leaves who, when and where
            // in the story.
            story.Add($"{monkey.Player.App.Clock.RealTime:F1} {monkey.Player} in {monkey.Player.Scene} ");
            story[^1] += random.Next(12) == 0 ? Befall(monkey.Player) : monkey.Act();
            // Three of the seven waits are zero, so that some actions follow each other with no
            // extra frame between. At 30 frames a second, 0.1 is 3 frames.
            room.Run(random.OneOf(0, 0, 0, 0.1, 0.1, 0.5, 2));
        }

        // Now and then, what has gone wrong stays wrong.
        if (random.Next(3) > 0)
            story.Add(Recover());
        monkeys.ForEach(monkey => monkey.FindMainMenu());
    }

    /// <summary>Left to themselves, monkeys would seldom get as far as a game.</summary>
    private void Open(int opening)
    {
        Seat[] seats = [.. Enumerable.Range(0, 3).Select(_ => AnySeat())];
        // Opening 0 brings the three in separately, each to a different point. Of the others, 1
        // stays as gathered, 2 only calls StartGame on the host, and 3 lets the classroom start
        // the game.
        if (opening == 0)
        {
            room.Arrive(seats[0]).HostLobby(random.OneOf(ShippedCourse.Exercises));
            room.Arrive(PlayerRol.Assistant).PlayOffline(random.OneOf(ShippedCourse.Exercises));
            room.Arrive(seats[2]).Do(() => VeskM.S.VeskScene.LoadConnectionOptions());
            return;
        }

        room.Gather(random.OneOf(ShippedCourse.Exercises), seats);
        if (opening == 2)
            room.Host.Do(() => VeskM.S.VeskLobby.StartGame());
        if (opening == 3)
            room.StartGame();
    }

    private Seat AnySeat() => new(random.OneOf(Enum.GetValues<PlayerRol>()), random.Next(5) == 0 ? PlayerVRMode.VR : PlayerVRMode.NoVR);

    private string Befall(Player player)
    {
        var requests = random.OneOf("", "", "PATCH", "POST", "DELETE", "PUT");
        switch (random.Next(12))
        {
            case 0 or 1:
                mishaps.Add(room.Services.Fail(requests, from: player.Game));
                return $"cannot send '{requests}'";
            case 2:
                mishaps.Add(room.Services.Fail(requests, HttpStatusCode.InternalServerError, from: player.Game));
                return $"gets 500 for '{requests}'";
            case 3 or 4:
                mishaps.Add(room.Services.Delay(requests, player.Game));
                return $"waits for answers to '{requests}'";
            case 5:
                player.Machine.IsUnplugged = true;
                return "is unplugged";
            case 6:
                room.Run(random.Next(35));
                return "does nothing for long";
            // Two times in three this falls to the default, so of 36 mishaps about 1 closes the
            // window and 14 are recoveries.
            case 7 when random.Next(3) == 0:
                player.App.Quit();
                return "closes the window";
            default:
                return Recover();
        }
    }

    /// <summary>
    /// Acts on the whole room and not just on the player drawn. Unplugging is a flag on the machine
    /// and no Mishap, so disposing the list would not undo it.
    /// </summary>
    private string Recover()
    {
        mishaps.ForEach(mishap => mishap.Dispose());
        mishaps.Clear();
        monkeys.ForEach(monkey => monkey.Player.Machine.IsUnplugged = false);
        return "finds the network well again";
    }
}
