using System.Collections.Concurrent;
using Vesk.Content;
using Vesk.Game.Core;
using Vesk.Hands.Headsets;
using Vesk.Net;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Harness;

/// <summary>A whole game without a window, on real sockets and a thread of its own, at sixty frames a real second.</summary>
public sealed class LiveGame : IDisposable
{
    private readonly LiveConnection connection;
    private readonly Thread thread;
    private volatile bool isClosing;

    /// <param name="gameScene">Builds a smaller game scene in place of the real one.</param>
    public LiveGame(Uri servicesAddress, Func<SceneObject>? gameScene = null)
    {
        connection = new LiveConnection(App, servicesAddress);
        App.Logged += Log.Enqueue;
        VeskGame.Start(App);
        App.ReplaceGameScene(gameScene);
        thread = new Thread(Run) { IsBackground = true };
        thread.Start();
    }

    public Application App { get; } = new(new ApplicationOptions { UseWorkerThreads = true });

    public ConcurrentQueue<LogEntry> Log { get; } = [];

    /// <summary>Takes the games into a lobby that the first one hosts, and from there into a session.</summary>
    public static async Task PlayTogether(params LiveGame[] games)
    {
        var host = games[0];
        foreach (var (index, game) in games.Index())
        {
            await game.Until(() => VeskM.S.VeskAuth.IsPlayerSigned() && !VeskM.S.VeskScene.IsLoading);
            var code = host.Read(() => VeskM.S.VeskLobby.joinedLobby?.Code);
            game.App.Post(() =>
            {
                var hasHeadset = game.App.Optional<HeadsetRuntime>() is not null;
                VeskM.S.VeskPlayer.SetPlayerVRMode(hasHeadset ? PlayerVRMode.VR : PlayerVRMode.NoVR);
                VeskM.S.VeskPlayer.SetLoggedUserBackendID((ulong)index + 1);
                if (code is null)
                    VeskM.S.VeskLobby.StarHostingLobby("Ward", isPrivate: true);
                else
                    VeskM.S.VeskLobby.JoinLobbyByCode(code);
            });
            await game.Until(() => VeskM.S.VeskLobby.joinedLobby is not null);
        }

        host.App.Post(() => VeskM.S.VeskLobby.StartGame());
        foreach (var game in games)
            await game.Until(() => NetSession.Current is { IsConnected: true });
    }

    /// <summary>Asks on the game's own thread, at the start of its next frame.</summary>
    public T Read<T>(Func<T> read)
    {
        var answer = new TaskCompletionSource<T>();
        App.Post(() => answer.SetResult(read()));
        return answer.Task.Wait(TimeSpan.FromMinutes(1))
            ? answer.Task.Result
            : throw new TimeoutException(string.Join('\n', Log));
    }

    public Task Until(Func<bool> condition) => LiveServices.Until(() => Read(condition));

    public void Dispose()
    {
        isClosing = true;
        thread.Join();
        App.Dispose();
        connection.Dispose();
    }

    private void Run()
    {
        for (var pacer = new FramePacer(); !isClosing;)
            App.Step(pacer.WaitForFrame());
    }
}
