using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Samples.Common;

namespace CoopRig.Player;

/// <summary>
/// A bench for the lobby service, with one operation for each call. Nothing clears its records, so that the service's
/// answers to someone who has left can be watched too.
/// </summary>
public sealed class TestLobby : Component
{
    private const int MaxPlayers = 10;
    private const float HeartbeatSeconds = 15, PollSeconds = 5, ScriptPauseSeconds = 10;

    /// <summary>The lobby last created here, as it was then.</summary>
    public Lobby? hostLobby;

    /// <summary>The lobby last created or joined, as the latest poll found it.</summary>
    public Lobby? joinedLobby;

    private float heartbeatTimer;
    private float lobbyUpdateTimer;

    private OnlineServices Services => App.Require<OnlineServices>();

    private LobbyClient Lobbies => Services.Lobbies;

    public void CreateLobby(string lobbyName) => Attempt(async () =>
    {
        joinedLobby = hostLobby = await Lobbies.CreateAsync(new NewLobby(lobbyName, MaxPlayers, IsPrivate: false));
        Log.Info("Created Lobby! " + lobbyName);
    });

    public void ListLobbies() => Attempt(async () =>
    {
        var found = await Lobbies.QueryAsync();
        Log.Info($"Lobbies found: {found.Count}");
        found.ForEach(lobby => Log.Info($"{lobby.Name} {lobby.MaxPlayers}"));
    });

    /// <summary>Joins the first lobby of the list.</summary>
    public void JoinLobby() => Attempt(async () =>
    {
        if (await Lobbies.QueryAsync() is [var first, ..])
            joinedLobby = await Lobbies.JoinByIdAsync(first.Id);
        else
            Log.Info("No lobby is listed to join.");
    });

    public void JoinLobbyByCode(string lobbyCode) => Attempt(async () =>
    {
        joinedLobby = await Lobbies.JoinByCodeAsync(lobbyCode);
        Log.Info("Joined lobby with code " + lobbyCode);
    });

    /// <summary>Takes a seat and keeps no record of it.</summary>
    public void QuickJoinLobby() => Attempt(Lobbies.QuickJoinAsync);

    public void LeaveLobby()
    {
        if (joinedLobby is { } lobby)
            Attempt(() => Lobbies.RemovePlayerAsync(lobby.Id, Services.SignIn.PlayerId!));
        else
            Log.Info("No lobby has been joined to leave.");
    }

    public IEnumerable<Wait> CreateLobbyCoroutine()
    {
        ListLobbies();
        yield return Wait.Seconds(ScriptPauseSeconds);
        CreateLobby("Lobby 1");
        CreateLobby("Lobby 2");
        yield return Wait.Seconds(ScriptPauseSeconds);
        ListLobbies();
    }

    protected override void OnFirstFrame()
    {
        (heartbeatTimer, lobbyUpdateTimer) = (HeartbeatSeconds, PollSeconds);
        SignIn().Forget();
    }

    protected override void OnFrame()
    {
        if (hostLobby is not null && Countdown.RunsOut(ref heartbeatTimer, HeartbeatSeconds))
            Lobbies.HeartbeatAsync(hostLobby.Id).Forget();
        if (joinedLobby is not null && Countdown.RunsOut(ref lobbyUpdateTimer, PollSeconds))
            Poll(joinedLobby.Id).Forget();
    }

    /// <summary>A refusal is what a bench is there to show, so it is a plain line and not an error.</summary>
    private static void Attempt(Func<Task> operation)
    {
        Run().Forget();

        async Task Run()
        {
            try
            {
                await operation();
            }
            catch (ServiceException failure)
            {
                Log.Info(failure.Message);
            }
        }
    }

    private async Task SignIn()
    {
        var signIn = Services.SignIn;
        await Services.InitializeAsync();
        signIn.SignedIn += () => Log.Info("Signed in " + signIn.PlayerId);
        await signIn.SignInAnonymouslyAsync();
    }

    private async Task Poll(string lobbyId) => joinedLobby = await Lobbies.GetAsync(lobbyId);
}
