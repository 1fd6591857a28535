using Vesk.Online;

namespace Vesk.Samples.Common;

internal static class SampleSignIn
{
    /// <summary>Signs in anonymously to an environment, unless this application is signed in already.</summary>
    public static async Task EnterAsync(this OnlineServices services, string environment)
    {
        await services.InitializeAsync(environment);
        if (!services.SignIn.IsSignedIn)
            await services.SignIn.SignInAnonymouslyAsync();
    }
}
