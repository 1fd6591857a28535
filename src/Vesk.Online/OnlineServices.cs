using Vesk.Online.Lobbies;
using Vesk.Online.Relay;
using Vesk.Online.SignIn;
using Vesk.Online.Voice;

namespace Vesk.Online;

/// <summary>One application's way to the online services. Use it from one thread, on whose context it resumes.</summary>
public sealed class OnlineServices : IDisposable
{
    public OnlineServices(HttpMessageHandler handler, Uri address, TimeProvider time)
    {
        var connection = new ServiceConnection(handler, address, time);
        Web = new WebChannel(handler, time);
        SignIn = new SignInClient(connection);
        Lobbies = new LobbyClient(connection);
        Relay = new RelayClient(connection);
        Voice = new VoiceClient(connection);
    }

    /// <summary>For requests to other web addresses, such as the training backend's.</summary>
    public WebChannel Web { get; }

    public SignInClient SignIn { get; }

    public LobbyClient Lobbies { get; }

    public RelayClient Relay { get; }

    public VoiceClient Voice { get; }

    /// <summary>Chooses the environment for the next sign-in. Players see only the lobbies of their own environment.</summary>
    public Task InitializeAsync(string environment = SignInRequest.DefaultEnvironment)
    {
        SignIn.Environment = environment;
        return Task.CompletedTask;
    }

    public void Dispose() => Voice.LogOut();
}
