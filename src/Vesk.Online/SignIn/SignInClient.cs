namespace Vesk.Online.SignIn;

/// <summary>Gives the player an identity at the services.</summary>
public sealed class SignInClient(ServiceConnection connection)
{
    private Task? signingIn;

    public event Action? SignedIn;

    /// <summary>Null until a sign-in has succeeded.</summary>
    public string? PlayerId { get; private set; }

    public bool IsSignedIn => PlayerId is not null;

    internal string Environment { get; set; } = SignInRequest.DefaultEnvironment;

    /// <summary>Callers share one attempt and one identity, so the player id never changes under a lobby.</summary>
    public Task SignInAnonymouslyAsync()
    {
        if (!IsSignedIn && signingIn is not { IsCompleted: false })
            signingIn = EnterAsync("players/anonymous", new SignInRequest(Environment));
        return signingIn ?? Task.CompletedTask;
    }

    /// <summary>Creates an account. A player who is signed in keeps the id; anyone else is signed in with a new one.</summary>
    public Task SignUpAsync(string username, string password) =>
        EnterAsync("players/accounts", new SignUpRequest(Environment, username, password));

    private async Task EnterAsync(string path, object request)
    {
        var reply = await connection.CallAsync<SignInReply>(HttpMethod.Post, path, request);
        if (IsSignedIn)
            return;

        connection.Token = reply.Token;
        PlayerId = reply.PlayerId;
        SignedIn?.Invoke();
    }
}
