using Vesk.Net;

namespace Vesk.Samples.Props;

/// <summary>Gives each client its hands and an avatar, and sets the room up afresh when the session is lost.</summary>
public sealed class PropsSession : Component
{
    private const float NoticeSeconds = 3;

    public required NetSession session;

    public required Template avatar;

    /// <summary>Off until this window plays, which leaves the mouse free for the connection panel.</summary>
    public required SceneObject rig;

    protected override void OnCreate()
    {
        session.ClientConnected += OnClientConnected;
        session.Ended += OnEnded;
    }

    // The rig first: an avatar looks for it as it spawns.
    private void OnClientConnected(ulong clientId)
    {
        rig.Active = session.IsClient;
        if (session.IsServer)
            session.SpawnPlayer(avatar, clientId);
    }

    /// <summary>Props keep no shared state, so used ones would not match those of the next session.</summary>
    private void OnEnded(SessionEnd end)
    {
        Log.Info($"The network session ended: {end.Reason ?? "no answer"}");
        if (!end.WasConnected)
            return;

        rig.Active = App.Input.CursorLocked = false;
        CallLater(() => App.Post(() => App.Scenes.Open(PropsScene.Definition)), NoticeSeconds);
    }
}
