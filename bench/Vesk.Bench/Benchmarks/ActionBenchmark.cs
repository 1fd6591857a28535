/*
 * Times forty switch actions, one after another, in a live game of three clients joined through
 * the relay, with a proxy delaying every datagram. In each turn the host makes the switch
 * interactable, the actor requests that it be done, and the watcher's copy of the switch stamps
 * the moment its done state is shown. All three games run in this process, so the actor's and the
 * watcher's timestamps come from one clock and can be subtracted.
 */
using System.Diagnostics;
using Vesk.Content.Scenes;
using Vesk.Game.Interactions;
using Vesk.Net;

namespace Vesk.Bench;

/// <summary>How long one client's action takes to show on another, through the real relay and the host.</summary>
internal sealed class ActionBenchmark : IBenchmark
{
    private const double RoundTripMilliseconds = 100;
    private const int Actions = 40;

    public string Name => "action";

    public void Run(Report report)
    {
        var delays = Measure().GetAwaiter().GetResult();
        // The budget is 150 ms. The proxy alone takes 100 of them: four passes of 25 ms, two to
        // reach the host and two from it to the watcher.
        report.AtMost($"request to another's display, median of {Actions}", delays.Median(), 1.5 * RoundTripMilliseconds, "ms");
        report.Note("slowest", delays.Max(), "ms");
        report.Note("round trip between client and host", RoundTripMilliseconds, "ms");
    }

    private static async Task<List<double>> Measure()
    {
        // A round trip passes the proxy four times: to the relay and from it, in each direction.
        using var proxy = new UdpProxy { Delay = TimeSpan.FromMilliseconds(RoundTripMilliseconds / 4) };
        await using var services = await LiveServices.StartAsync(proxy);
        using LiveGame host = Open(), actor = Open(), watcher = Open();
        await LiveGame.PlayTogether(host, actor, watcher);

        List<double> delays = [];
        while (delays.Count < Actions)
        {
            host.App.Post(() => Switch.InScene.SetState(Interaction.State.Interactable));
            // Waits for the watcher too, so that the last turn's done state is over there before
            // the next request is timed.
            await watcher.Until(() => Switch.InScene.actualState.Value == Interaction.State.Interactable);

            // Timed from inside the actor's frame, where a click would make the request.
            var requested = actor.Read(() =>
            {
                Switch.InScene.InteractionDoneServerRpc(true, false);
                return Stopwatch.GetTimestamp();
            });
            // The stamp is not cleared between turns, so only one later than this request counts
            // as its answer.
            await watcher.Until(() => Switch.InScene.ShownDoneAt > requested);
            // Uses the stamp taken in StateDone, not the moment at which the wait ended, so the
            // polling adds nothing to the delay.
            delays.Add(Stopwatch.GetElapsedTime(requested, watcher.Read(() => Switch.InScene.ShownDoneAt)).TotalMilliseconds);
        }
        return delays;

        LiveGame Open() => new(services.Address, Scene);
    }

    private static SceneObject Scene() => new SceneObject("Game").With(
        GameNetwork.Build(new SceneObject("Rig")), new SceneObject("Switch 1").With(new NetObject(), new Switch()));

    private sealed class Switch : Interaction
    {
        public static Switch InScene => (Switch)interactions[1];

        public long ShownDoneAt { get; private set; }

        protected override void SetInteractionType() => intType = InteractableType.Button;

        protected override void StateHide() { }

        protected override void StateVisible() { }

        protected override void StateInteractable() { }

        protected override void StateDone() => ShownDoneAt = Stopwatch.GetTimestamp();
    }
}
