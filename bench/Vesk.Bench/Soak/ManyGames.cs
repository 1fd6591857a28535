/*
 * Plays twenty games from one lobby and compares two examinations, one after the first five games
 * and one after the other fifteen. The budgets apply to the growth in between, except that
 * destroyed components are counted as they stand at the end, and the server's resident memory is
 * noted without a limit.
 */
using static Vesk.Game.Core.VeskPlayerManager.PlayerRol;

namespace Vesk.Bench.Soak;

internal sealed class ManyGames() : Scenario("games")
{
    private const int Games = 20;

    // Caches fill and code is compiled during the first games.
    private const int WarmUp = 5;

    protected override async Task Play(LiveClass room, Report report)
    {
        await room.Arrive(Assistant, Nurse, Medic);
        await room.Gather(Exercise);
        var (before, serverBefore) = await PlayAndExamine(room, WarmUp);
        var (after, serverAfter) = await PlayAndExamine(room, Games - WarmUp);

        report.Survived($"{Games} games from one lobby, and {room.CheckGradeBook()} grades. Growth since game {WarmUp}:");
        report.AtMost("a player's memory", Growth(each => each.Megabytes), 1, "MB");
        report.AtMost("a player's threads", Growth(each => each.Footprint.Threads), 0, "");
        report.AtMost("a player's sockets", Growth(each => each.Footprint.Sockets), 0, "");
        report.AtMost("a player's subscriptions", Growth(each => each.Census.Subscriptions), 0, "");
        var held = after.Max(each => each.Census.Destroyed);
        report.AtMost($"a player's destroyed components held after game {Games}", held, 0, "");
        report.AtMost("the server's threads", serverAfter.Threads - serverBefore.Threads, 0, "");
        report.AtMost("the server's sockets", serverAfter.Sockets - serverBefore.Sockets, 0, "");
        report.Note("the server's resident memory, garbage included", serverAfter.ResidentMegabytes - serverBefore.ResidentMegabytes, "MB");

        // Both arrays follow the order of the room's pupils, so each player is compared with
        // itself. The worst one counts: growths of 0.2, 0.9 and -0.5 give 0.9, which an average
        // would hide.
        double Growth(Func<Vitals, double> figure) => after.Zip(before, (now, then) => figure(now) - figure(then)).Max();
    }

    private static async Task<(Vitals[] Players, Footprint Server)> PlayAndExamine(LiveClass room, int games)
    {
        for (var game = 0; game < games; game++)
        {
            await room.StartGame();
            await room.Host.Do(pupil => pupil.SkipToEnd());
            await room.Finish(byHand: false);
            await room.Host.Do(pupil => pupil.ReturnToLobby());
            // Everyone must be back before the next game starts, and before the examination, which
            // would otherwise measure a player that is still leaving its game.
            await room.All(pupil => pupil.AwaitLobby());
        }
        return (await Task.WhenAll(room.Pupils.Select(each => each.Ask(pupil => pupil.Examine()))), Footprint.Of(room.Server.Id));
    }
}
