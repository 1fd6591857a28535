/*
 * Counts the bytes that the relay sends back through a proxy to each of four games in one process,
 * first with all players moving and then with all still. One Fidget serves as the headset of all
 * four, so a single flag switches them together. The proxy's handler adds to a Link for each
 * endpoint, while Measure clears the counts, waits and turns them into rates. The handler must be
 * in place before the games connect, because the order in which links open tells which one is the
 * host's.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Vesk.Game.Interactions;
using Vesk.Hands;
using Vesk.Hands.Headsets;

namespace Vesk.Bench;

/// <summary>What four VR players beside a networked socket cost each client, counted between it and the real relay.</summary>
internal sealed class TrafficBenchmark : IBenchmark
{
    /// <summary>
    /// An IPv4 header of 20 bytes and a UDP header of 8, added to each datagram's length.
    /// </summary>
    private const int IpAndUdpHeaders = 28;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1.5), Sampling = TimeSpan.FromSeconds(5);

    public string Name => "traffic";

    public void Run(Report report) => Measure(report).GetAwaiter().GetResult();

    private static async Task Measure(Report report)
    {
        using var proxy = new UdpProxy();
        await using var services = await LiveServices.StartAsync(proxy);
        var wearer = new Fidget();
        using LiveGame host = Open(), second = Open(), third = Open(), fourth = Open();
        LiveGame[] games = [host, second, third, fourth];

        // The host is at the relay before anybody else can be.
        var links = new ConcurrentDictionary<EndPoint, Link>();
        // Datagrams may arrive while Measure reads or clears the counts, hence the interlocked
        // addition.
        proxy.Returned += (player, length) =>
            Interlocked.Add(ref links.GetOrAdd(player, _ => new()).Bytes, length + IpAndUdpHeaders);
        await LiveGame.PlayTogether(games);
        host.App.Post(() => Interaction.interactions[PracticeRoom.SocketId].SetState(Interaction.State.Interactable));

        foreach (var (state, budget) in ((string, int)[])[("moving", 256), ("still", 96)])
        {
            wearer.IsMoving = state == "moving";
            // Lets the traffic of the previous state die down before counting begins.
            await Task.Delay(Settling);
            var (watch, frames) = (Stopwatch.StartNew(), Frames());
            Array.ForEach([.. links.Values], link => Interlocked.Exchange(ref link.Bytes, 0));
            await Task.Delay(Sampling);

            // Idle voice links go through the proxy too; the game's are the busiest.
            var rates = links.Values.OrderBy(link => -link.Bytes).Take(games.Length).OrderBy(link => link.Opened)
                .Select(link => link.Bytes * 8 / watch.Elapsed.TotalMilliseconds).ToList();
            report.AtMost($"all {state}, most that a client receives", rates[1..].Max(), budget, "kbit/s");
            report.Note("the host receives", rates[0], "kbit/s");
            report.Note("frames a second", (Frames() - frames) / watch.Elapsed.TotalSeconds, "");
        }

        double Frames() => games.Average(game => game.Read(() => game.App.Clock.FrameCount));

        LiveGame Open()
        {
            var game = new LiveGame(services.Address, PracticeRoom.Build);
            game.App.Post(() => game.App.Provide(new HeadsetRuntime(wearer)));
            return game;
        }
    }

    private sealed class Link
    {
        public readonly long Opened = Stopwatch.GetTimestamp();
        /// <summary>
        /// A field and not a property, since Interlocked needs a reference to it.
        /// </summary>
        public long Bytes;
    }

    /// <summary>Sways and turns its head and both hands, and never stops opening and closing its fingers.</summary>
    private sealed class Fidget : IHeadsetLoader
    {
        public volatile bool IsMoving;

        /// <summary>
        /// Moves by the clock of whichever application is asking. The sines keep the sway within
        /// 0.1 on each axis, and the grip between 0 and 1, starting from 0.5.
        /// </summary>
        public HeadsetState Read()
        {
            var (rest, time) = (HeadsetState.Standing, (float)Application.Current.Clock.Time);
            Pose Sway(Pose pose, float pace) => pose * new Pose(
                Vector3.Sin(new Vector3(1, 1.3f, 1.7f) * pace * time) * 0.1f,
                Quaternion.FromEuler(Vector3.Sin(new Vector3(1.9f, 1.1f, 1.5f) * pace * time) * 30));
            ControllerState Wave(ControllerState hand, float pace) =>
                new(Sway(hand.Pose, pace), Grip: (1 + MathF.Sin(2 * pace * time)) / 2);

            return IsMoving ? new HeadsetState(Sway(rest.Head, 1), Wave(rest.Left, 2), Wave(rest.Right, 2.5f)) : rest;
        }
    }
}
