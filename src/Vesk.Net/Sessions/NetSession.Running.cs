using Vesk.Net.Transports;

namespace Vesk.Net;

public sealed partial class NetSession
{
    private double nextPoseSample;
    private bool polling;
    private bool stopping;
    private SessionEnd? ending;

    /// <summary>Starts as server and as a client of that server. False, with a warning in the log, if it could not.</summary>
    public bool StartHost() => StartServing(isHost: true);

    /// <summary>Starts a server on which nobody plays.</summary>
    public bool StartServer() => StartServing(isHost: false);

    /// <summary>Starts connecting. <see cref="ClientConnected"/> or <see cref="Ended"/> tells how it went.</summary>
    public bool StartClient()
    {
        if (Open(transports => transports.Connect(Route)) is not { } transport)
            return false;

        role = new ClientRole(this, transport);
        return true;
    }

    /// <summary>Handles what has arrived and sends what is queued, then ends the session.</summary>
    public void Shutdown()
    {
        if (role is null || stopping)
            return;

        stopping = true;
        if (polling)
            return;

        // In a scene that is being destroyed there is nobody left to handle anything.
        if (Object.IsActiveInScene)
            Receive();
        else
            Stop();
    }

    internal void End(SessionEnd how)
    {
        if (!stopping)
            (stopping, ending) = (true, how);
    }

    protected override void OnEnable()
    {
        App.FrameStarting += Receive;
        App.FrameEnding += Send;
    }

    protected override void OnDisable()
    {
        App.FrameStarting -= Receive;
        App.FrameEnding -= Send;
        Shutdown();
    }

    private bool StartServing(bool isHost)
    {
        if (Open(transports => transports.Listen(Route)) is not { } transport)
            return false;

        if (isHost && Judge(new ApprovalRequest(ServerId, ConnectionPayload, null)) is { Approved: false } refusal)
        {
            Log.Warning($"The host refused its own connection: {refusal.Reason}");
            transport.Dispose();
            return false;
        }

        var server = new ServerRole(this, transport, isHost);
        role = server;
        server.Begin();
        return true;
    }

    private ITransport? Open(Func<ITransports, ITransport> open)
    {
        try
        {
            return IsListening ? throw new IOException("It is running already.") : open(App.Require<ITransports>());
        }
        catch (IOException failure)
        {
            Log.Warning($"The network session could not start. {failure.Message}");
            return null;
        }
    }

    private void Receive()
    {
        if (role is null)
            return;

        polling = true;
        Guard.Run(role, static running => running.Poll());
        polling = false;
        if (stopping)
            Stop();
        else
            role.SmoothPoses(App.Clock.FrameTime);
    }

    private void Send()
    {
        var now = App.Clock.Time;
        var samplePoses = now >= nextPoseSample;
        if (samplePoses)
            nextPoseSample = Math.Max(nextPoseSample + NetTransform.Interval, now);
        role?.Flush(samplePoses);
    }

    private void Stop()
    {
        role?.Close();
        var how = ending;
        (role, stopping, ending) = (null, false, null);
        if (how is not null)
            Guard.Raise(Ended, how);
    }
}
