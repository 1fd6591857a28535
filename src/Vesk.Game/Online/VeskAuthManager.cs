using Vesk.Online;

namespace Vesk.Game.Online;

/// <summary>Signs in to the online services once per run, without asking the user anything.</summary>
public sealed class VeskAuthManager : Component
{
    /// <summary>The anonymous player id; null for the whole run if the sign-in failed.</summary>
    public string? signedPlayerID;

    /// <summary>The sign-in has succeeded and voice chat is ready.</summary>
    public event EventHandler? OnUserAuthorized;

    public bool IsPlayerSigned() => signedPlayerID is not null;

    public async Task SignUpWithUsernamePasswordAsync(string username, string password)
    {
        try
        {
            await App.Require<OnlineServices>().SignIn.SignUpAsync(username, password);
            Log.Info("SignUp is successful.");
        }
        catch (ServiceException error)
        {
            Log.Warning(error.Message);
        }
    }

    protected override void OnFirstFrame()
    {
        if (App.Optional<OnlineServices>() is { } services)
            SignIn(services).Forget();
    }

    private async Task SignIn(OnlineServices services)
    {
        try
        {
            await services.InitializeAsync();
            services.SignIn.SignedIn += () => Log.Info("Signed in " + services.SignIn.PlayerId);
            await services.SignIn.SignInAnonymouslyAsync();
            signedPlayerID = services.SignIn.PlayerId;
            if (signedPlayerID is null)
                return;

            await services.Voice.InitializeAsync();
            Guard.Raise(OnUserAuthorized, this, static (handler, sender) => handler(sender, EventArgs.Empty));
        }
        catch (ServiceException error)
        {
            Log.Error("The sign-in failed. " + error.Message);
        }
    }
}
