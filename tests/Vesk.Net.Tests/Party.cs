/*
 * Builds a started host and a chosen number of connected clients inside one TestWorld, by default
 * on one in-memory network that moves on as the world steps. Party adds a Member for each machine,
 * and each Member gives its app the transports, a session and the same three scene objects, so a
 * probe on one machine has its counterpart on the others. A test acts through Do and then steps
 * the world so that the traffic can arrive.
 */
using Vesk.Net.Transports;

namespace Vesk.Net.Tests;

/// <summary>A host and its clients, each with the same small scene.</summary>
internal sealed class Party : IDisposable
{
    /// <summary>
    /// The bones run from 0 to 33 and each is placed 0.01 higher than the one before, so Bone 33
    /// has a height offset of 0.33.
    /// </summary>
    public static readonly Template Figure = new(() => new SceneObject("Figure")
        .With(new NetObject(), new OwnedTransform())
        .With(Enumerable.Range(0, 34).Select(i =>
            new SceneObject($"Bone {i}").At(0, i * 0.01f, 0).With(new OwnedTransform { inLocalSpace = true }))));

    public Party(int clients)
    {
        // Ties the network to the world before anyone connects; without this the wait in Join
        // would step the world while no message moved.
        World.Stepped += Network.Advance;
        Host = Add();
        Host.Do(() => Host.Session.StartHost());
        // The host was added first and is Members[0], so party[1] is the first client.
        for (var i = 0; i < clients; i++)
            Join();
    }

    public TestWorld World { get; } = new();

    public MemoryNetwork Network { get; } = new();

    public Member Host { get; }

    public List<Member> Members { get; } = [];

    public Member this[int index] => Members[index];

    public Member Add(ITransports? transports = null)
    {
        Members.Add(new Member(World.Add(), transports ?? Network.AddMachine()));
        return Members[^1];
    }

    public Member Join(Member? member = null)
    {
        // A member passed in has been added already, which lets a test set callbacks on it before
        // it connects.
        member ??= Add();
        member.Do(() => member.Session.StartClient());
        World.Until(() => member.Session.IsConnected);
        return member;
    }

    public void Dispose() => World.Dispose();
}

internal sealed class Member
{
    public Member(TestApp app, ITransports transports)
    {
        (App, Transports) = (app, transports);
        app.App.Provide(transports);
        Session.Ended += end => End = end;
        app.App.Scenes.Add(new SceneObject("Scene").With(
            new SceneObject("Session").With(Session),
            new SceneObject("Box").With(new NetObject(), Box, new OwnedTransform { sharesScale = true }),
            new SceneObject("Hidden").Inactive().With(new NetObject(), Hidden)));
    }

    public TestApp App { get; }

    public ITransports Transports { get; }

    /// <summary>
    /// The cast holds only for members on the in-memory network; one added with other transports
    /// throws here.
    /// </summary>
    public MemoryMachine Machine => (MemoryMachine)Transports;

    public NetSession Session { get; } = new() { templates = [Party.Figure] };

    public Probe Box { get; } = new();

    public Probe Hidden { get; } = new();

    public SessionEnd? End { get; private set; }

    public ulong Id => Session.LocalClientId;

    public void Do(Action action) => App.Do(action);
}
