using System.Diagnostics;
using Vesk.Hands.Headsets;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Bench;

/// <summary>
/// The game's own work in one frame of the host, drawing left out: scripts, physics, network and interface, while four
/// players in headsets take an ECG from the first step to the last, and all fidget for a while with the leads half on.
/// A headset shows 90 frames a second, and the game is to leave most of each to the picture.
/// </summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const double FrameSeconds = 1.0 / 90, FrameMilliseconds = 1000 * FrameSeconds;
    private const int Exercise = 8, ChestLeads = 44, FidgetFrames = 6 * 90;

    private static readonly PlayerRol[] Roles = [PlayerRol.Assistant, PlayerRol.Nurse, PlayerRol.Medic, PlayerRol.Nurse];

    public string Name => "frame";

    public void Run(Report report)
    {
        // The first run compiles what the frames use, so that neither measured run pays for it.
        Play(players: 1);
        var alone = Play(players: 1);
        var four = Play(players: Roles.Length);

        report.AtMost("four in VR, mean", four.Milliseconds.Average(), FrameMilliseconds / 10, "ms");
        report.AtMost("four in VR, 99th percentile", four.Milliseconds.Percentile(99), FrameMilliseconds / 4, "ms");
        report.AtMost("four in VR, allocated per frame", four.Bytes / (double)four.Milliseconds.Count, 1024, "B");
        report.AtMost("four against one alone, mean", four.Milliseconds.Average() / alone.Milliseconds.Average(), 2, "times");
        report.Note("four in VR, mean while all fidget", four.Fidgeting.Average(), "ms");
        report.Note("one alone, mean", alone.Milliseconds.Average(), "ms");
        report.Note("one alone, mean while fidgeting", alone.Fidgeting.Average(), "ms");
        report.Note("one alone, allocated per frame", alone.Bytes / (double)alone.Milliseconds.Count, "B");
        report.Note("four in VR, slowest", four.Milliseconds.Max(), "ms");
        report.Note("four in VR, frames measured", four.Milliseconds.Count, "");
    }

    private static HostFrames Play(int players)
    {
        // As in the program, slow work such as meshing the patient goes to other threads, so frames keep to the real clock.
        using var room = new Classroom { World = new TestWorld { Pacer = new FramePacer(1 / FrameSeconds), FrameSeconds = FrameSeconds } };
        room.Gather(Exercise, [.. Roles[..players].Select(role => Seat.InVR(role) with { Options = new() { UseWorkerThreads = true } })]);
        room.StartGame();
        if (!room.Players.All(player => player.IsInVR))
            throw new InvalidOperationException("Somebody is not in VR.");
        var frames = new HostFrames(room.Host.Game);

        room.PlayUpTo(ChestLeads);
        var fidgeting = frames.Milliseconds.Count;
        Fidget(room.Players);
        frames.Fidgeting = frames.Milliseconds[fidgeting..];
        room.PlayToTheEnd();
        return frames;
    }

    /// <summary>Everyone sways and turns their head and both hands, and keeps opening and closing their fingers.</summary>
    private static void Fidget(IReadOnlyList<Player> players)
    {
        var world = players[0].Game.World;
        for (var frame = 0; frame < FidgetFrames; frame++)
        {
            var time = (float)(frame * FrameSeconds);
            for (var i = 0; i < players.Count; i++)
                players[i].Vr.State = Swaying(time + i);
            world.Step();
        }

        foreach (var player in players)
            player.Vr.State = HeadsetState.Standing;
        world.Run(1);
    }

    private static HeadsetState Swaying(float time)
    {
        var rest = HeadsetState.Standing;
        return new HeadsetState(Sway(rest.Head, 1), Wave(rest.Left, 2), Wave(rest.Right, 2.5f));

        Hands.Pose Sway(Hands.Pose pose, float pace) => pose * new Hands.Pose(
            Vector3.Sin(new Vector3(1, 1.3f, 1.7f) * pace * time) * 0.1f,
            Quaternion.FromEuler(Vector3.Sin(new Vector3(1.9f, 1.1f, 1.5f) * pace * time) * 30));

        ControllerState Wave(ControllerState hand, float pace) =>
            new(Sway(hand.Pose, pace), Grip: (1 + MathF.Sin(2 * pace * time)) / 2);
    }

    /// <summary>Times each frame of one application, and counts what it allocates, on the thread that runs it.</summary>
    private sealed class HostFrames
    {
        public HostFrames(TestApp host) => host.FrameRunner = seconds =>
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            host.App.Step(seconds);
            var (elapsed, bytes) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
            Milliseconds.Add(elapsed.TotalMilliseconds);
            Bytes += bytes;
        };

        public List<double> Milliseconds { get; } = [];

        public long Bytes { get; private set; }

        /// <summary>The frames in which everybody fidgets.</summary>
        public List<double> Fidgeting { get; set; } = [];
    }
}
