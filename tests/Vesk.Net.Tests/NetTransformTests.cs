/*
 * Checks how an object's pose travels from its owner to the other peers: that all settle on the
 * same pose, that movement looks smooth, that the server can overrule the owner, and what it costs
 * in bytes and memory. Each test builds a Party, hands the box or a figure to a member, moves it
 * there and steps the shared world so that updates spread. Ownership is changed on the host and
 * has to reach the new owner before that member moves the object.
 */
namespace Vesk.Net.Tests;

public sealed class NetTransformTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.4)]
    public void Every_peer_ends_on_the_resting_pose_as_the_object_passes_from_hand_to_hand(double loss)
    {
        using var party = new Party(clients: 3);
        (party.Network.Delay, party.Network.Jitter, party.Network.Loss) = (0.03, 0.1, loss);
        var random = new Random(4);

        for (var turn = 0; turn < 12; turn++)
        {
            // Four members, the host among them, so the object also passes to and from the server.
            // The same member may be drawn twice running.
            var owner = party[random.Next(4)];
            party.Host.Do(() => party.Host.Box.NetObject.ChangeOwner(owner.Id));
            // The change of owner is itself subject to delay and loss, so the wait has no fixed
            // number of frames.
            party.World.Until(() => owner.Box.IsOwner);
            var box = owner.Box.Object;
            // Gives 0, 1 or 2, so a scale of zero has to travel too.
            box.LocalScale = new Vector3(random.Next(3));
            for (var frame = random.Next(1, 30); frame > 0; frame--)
            {
                box.SetPose(box.Position + new Vector3(0.02f, -0.01f, 0), Quaternion.FromEuler(Angle(), Angle(), Angle()));
                party.World.Step();
            }
            // Nothing moves now. With 40% loss the last update may well be lost, so the peers
            // agree only if the resting pose still gets through.
            party.World.Run(2);

            Assert.All(party.Members, member => AssertSamePose(box, member.Box.Object));
        }
        // Someone who joins after all movement has ended has seen no updates, yet must start with
        // the same pose.
        AssertSamePose(party.Host.Box.Object, party.Join().Box.Object);

        float Angle() => random.NextSingle() * 360;
    }

    [Fact]
    public void Steady_movement_arrives_without_stalls_or_jumps()
    {
        using var party = new Party(clients: 2);
        party.Host.Do(() => party.Host.Box.NetObject.ChangeOwner(party[1].Id));
        party.World.Step(2);

        for (var frame = 0; frame < 120; frame++)
        {
            var before = party[2].Box.Object.Position.X;
            party[1].Box.Object.Position += new Vector3(0.02f, 0, 0);
            party.World.Step();
            // The owner moves 0.02 a frame, and the viewer may differ by 0.008 either way: a stall
            // would show as about 0, a catch-up jump as 0.04. The first 21 frames are left out
            // while the viewer's motion settles.
            if (frame > 20)
                Assert.InRange(party[2].Box.Object.Position.X - before, 0.012f, 0.028f);
        }
    }

    [Fact]
    public void A_pose_that_the_server_imposes_beats_the_owners_updates_on_their_way()
    {
        using var party = new Party(clients: 2);
        party.Network.Delay = 0.15;
        party.Host.Do(() => party.Host.Box.NetObject.ChangeOwner(party[1].Id));
        party.World.Run(1);
        party[1].Box.Object.Position = Vector3.One;
        // Shorter than the delay of 0.15, so the owner's move is still on its way when the server
        // imposes its own pose.
        party.World.Run(0.1);

        var box = party.Host.Box.Object;
        box.Position = new Vector3(-3, 0, 2);
        party.Host.Do(box.Require<NetTransform>().Impose);
        party.World.Run(1);
        // The owner is among the members, so it too must give up the position it had set.
        Assert.All(party.Members, member => Assert.Equal(new Vector3(-3, 0, 2), member.Box.Object.Position));

        // Imposing a pose must not end the ownership: the owner's next move has to reach the
        // others again.
        party[1].Box.Object.Position = Vector3.Up;
        party.World.Run(1);
        Assert.Equal(Vector3.Up, party[2].Box.Object.Position);
    }

    [Fact]
    public void Figures_cost_a_few_bytes_a_bone_while_they_move_nothing_at_rest_and_no_memory()
    {
        using var party = new Party(clients: 3);
        var ids = party.Members.ConvertAll(
            each => party.Host.App.Read(() => party.Host.Session.SpawnPlayer(Party.Figure, each.Id).Id));
        party.World.Step(2);
        // Takes each member's own figure from that member's session, so each moves only bones it
        // owns.
        var bones = party.Members.SelectMany((member, i) => member.Session.Find(ids[i])!.Object.SelfAndDescendants()).ToList();
        // The first round is not measured, so buffers that grow on first use do not count.
        Wave();

        var (bytes, memory) = (party[1].Machine.BytesReceived, GC.GetAllocatedBytesForCurrentThread());
        Wave();
        // Allows 200 bytes a frame over 60 frames, for all peers together, as they run on this
        // thread.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - memory, 0, 60 * 200);
        // The upper limit comes to 13,650 bytes. The lower one makes sure that the movement was
        // really sent.
        Assert.InRange(party[1].Machine.BytesReceived - bytes, 10_000, 3 * 35 * 20 * 6.5);

        // Lets the last updates arrive; the second after that must not bring a single byte.
        party.World.Run(1);
        bytes = party[1].Machine.BytesReceived;
        party.World.Run(1);
        Assert.Equal(bytes, party[1].Machine.BytesReceived);

        void Wave()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                // Each frame turns all the bones a little, so none counts as resting during a
                // wave.
                foreach (var bone in bones)
                    bone.LocalRotation = Quaternion.FromEuler(frame, 0, 0);
                party.World.Step();
            }
        }
    }

    private static void AssertSamePose(SceneObject expected, SceneObject actual)
    {
        // Position and rotation may be off by a little after their journey, but the scale must
        // arrive exactly.
        Assert.InRange(Vector3.Distance(expected.Position, actual.Position), 0, 0.001f);
        Assert.InRange(expected.Rotation.AngleTo(actual.Rotation), 0, 0.3f);
        Assert.Equal(expected.LocalScale, actual.LocalScale);
    }
}
