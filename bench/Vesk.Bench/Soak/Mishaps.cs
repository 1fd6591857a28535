/*
 * Four scenarios in which something goes wrong for a class: a bad network throughout, a member
 * frozen or killed, the host killed, and the server killed. In each, players arrive, gather in a
 * lobby and play, and the pupils' own waits show that the class recovers or is told. The grades
 * that were confirmed are then compared with those stored. The first role to arrive becomes the
 * host, so the order of the roles decides whom a mishap hits.
 */
using System.Diagnostics;
using static Vesk.Game.Core.VeskPlayerManager.PlayerRol;

namespace Vesk.Bench.Soak;

internal sealed class BadNetwork() : Scenario("network")
{
    // On the way to the relay and again on the way from it, so that a third of what one player sends another is lost.
    protected override UdpProxy Network() =>
        new() { Loss = 0.2, Delay = TimeSpan.FromMilliseconds(75), Jitter = TimeSpan.FromMilliseconds(50), Duplicates = 0.05 };

    protected override async Task Play(LiveClass room, Report report)
    {
        await room.Arrive(Spectator, Assistant, Nurse, Medic);
        await room.Gather(Exercise);
        await room.StartGame();
        await room.Play();
        report.Survived("20 % loss, 75 to 125 ms of delay, reordering and 5 % duplicates, to the relay and again from it");
        report.Survived($"four peers agree on every state and grade: {await room.Finish()}");
    }
}

internal sealed class UnluckyClient() : Scenario("client")
{
    /// <summary>
    /// The id of an interaction, as a player's open tasks list it, and not the number of a step.
    /// </summary>
    private const int Flowmeter = 11;

    protected override async Task Play(LiveClass room, Report report)
    {
        await room.Arrive(Spectator, Assistant, Nurse, Medic);
        await room.Gather(Exercise);
        await room.StartGame();
        await room.Play(upTo: 2);

        foreach (var (step, role, who) in new[] { (2, Assistant, "a client"), (3, Spectator, "the host") })
        {
            // Freeze is called first, so its stop signal goes out before the order to play the
            // step. The frozen player can only take that order once it wakes, and the step is not
            // over until it has answered.
            await Task.WhenAll(room[role].Freeze(TimeSpan.FromSeconds(5)), room.Play(step, upTo: step + 1));
            await room.All(pupil => pupil.AwaitGame(4));
            report.Survived($"{who} frozen for 5 s in the middle of a step");
        }

        await room.Play(4, upTo: FlowmeterStep);
        Require(await room[Assistant].Ask(pupil => pupil.PickUp(Flowmeter)), "The flowmeter was not picked up.");
        // This takes the old process off the list of the living. The indexer wants exactly one
        // pupil of a name, so it would throw if both were alive when the new one arrives.
        room[Assistant].Dispose();
        var away = Stopwatch.StartNew();
        await room.Arrive(Assistant);
        // The old seat may still fill the lobby, so this can take several attempts, and the time
        // reported includes them.
        await room[Assistant].Do(pupil => pupil.Join(room.LobbyCode));
        await room.All(pupil => pupil.AwaitGame(4));
        report.Survived($"a client killed with the flowmeter in hand, back in the full lobby after {away.Elapsed.TotalSeconds:F0} s");

        // Only the returned player is given this step. Its order ends when the game is past step
        // 6, and so everyone can go on from 7.
        await room[Assistant].Do(pupil => pupil.PlayStep(FlowmeterStep));
        await room.Play(FlowmeterStep + 1);
        report.Survived($"it fitted the flowmeter, and all agree at the end: {await room.Finish()}");
    }
}

internal sealed class LostHost() : Scenario("host")
{
    protected override async Task Play(LiveClass room, Report report)
    {
        await room.Arrive(Assistant, Nurse, Medic, Spectator);
        await room.Gather(Exercise);
        await room.StartGame();
        await room.Play(upTo: 2);
        await room.Host.Do(pupil => pupil.SkipToEnd());
        await room.Finish();
        await KillHost("in a game");

        // The host is the first pupil still alive, so the nurse now opens a new lobby, whose code
        // replaces the old one.
        await room.Gather(Exercise);
        await KillHost("in the next lobby");
        report.Survived($"all {room.CheckGradeBook()} confirmed grades are stored");

        async Task KillHost(string where)
        {
            // From here on the orders to all reach only the survivors.
            room.Host.Dispose();
            var since = Stopwatch.StartNew();
            await room.All(pupil => pupil.AwaitBadNews());
            report.Survived($"the host killed {where}: all told, at the main menu, within {since.Elapsed.TotalSeconds:F0} s");
        }
    }
}

internal sealed class LostServer() : Scenario("server")
{
    protected override async Task Play(LiveClass room, Report report)
    {
        await room.Arrive(Assistant, Nurse, Medic);
        foreach (var staysDown in new[] { false, true })
        {
            await room.Gather(Exercise);
            await room.StartGame();
            // Steps 0 and 1 in the first round, and only step 0 in the second.
            await room.Play(upTo: staysDown ? 1 : 2);
            await room.Host.Do(pupil => pupil.SkipToEnd());
            await room.Finish();

            room.Server.Kill();
            var since = Stopwatch.StartNew();
            if (!staysDown)
                room.Server.Start();
            await room.All(pupil => pupil.AwaitBadNews());
            report.Survived($"the server killed and {(staysDown ? "left down" : "restarted at once")}: " +
                $"all told, at the main menu, within {since.Elapsed.TotalSeconds:F0} s");
        }

        // The second round left the server down. It comes back with the same port and data folder,
        // so the players' processes need no restart.
        room.Server.Start();
        await room.Gather(Exercise);
        await room.StartGame();
        // Six grades: three roles in each of two finished games. This third game is never graded.
        report.Survived($"the same windows play again, and all {room.CheckGradeBook()} confirmed grades are stored");
    }
}
