namespace Vesk.Online.SignIn;

public sealed record SignInRequest(string Environment)
{
    public const string DefaultEnvironment = "production";
}

public sealed record SignUpRequest(string Environment, string Username, string Password);

/// <summary>Who the player now is, and the token that proves it on every other call.</summary>
public sealed record SignInReply(string PlayerId, string Token);
