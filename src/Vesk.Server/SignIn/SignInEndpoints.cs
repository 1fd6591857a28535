/*
 * Gives out player identities, either anonymous or with a name and password. Both routes charge
 * the limiter first, then let Admit check the environment and issue the token for the reply.
 */
using Vesk.Online.SignIn;
using Vesk.Server.Security;

namespace Vesk.Server.SignIn;

internal static class SignInEndpoints
{
    public static void MapSignIn(this IEndpointRouteBuilder routes)
    {
        routes.MapPost("players/anonymous", SignInAnonymously);

        routes.MapPost("players/accounts", SignUp);
    }

    // Each new player brings fresh allowances for lobbies, games and join-code guesses, so an address makes them only so fast.
    private static SignInReply SignInAnonymously(
        SignInRequest request, HttpContext context, Tokens tokens, GuessLimiter limiter)
    {
        limiter.ChargeAddress("sign-in", context);
        return Admit(tokens, Secrets.NewId(), request.Environment);
    }

    private static SignInReply SignUp(
        SignUpRequest request, HttpContext context, Tokens tokens, PlayerAccounts accounts, GuessLimiter limiter)
    {
        // Charged before any check, so refused attempts count too.
        limiter.Charge("sign-up", context);
        // A caller who already has an identity keeps its id, and the account is added under it.
        // Admit comes before Add, so that a bad environment name is refused before an account is
        // stored.
        var reply = Admit(tokens, Caller.Of(context)?.PlayerId ?? Secrets.NewId(), request.Environment);
        accounts.Add(reply.PlayerId, request.Username, request.Password);
        return reply;
    }

    private static SignInReply Admit(Tokens tokens, string playerId, string environment)
    {
        // The dot is not allowed; Tokens.Read splits a token at dots and takes exactly three
        // parts.
        Refusals.Require(
            environment.Length is > 0 and <= 32 && environment.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'),
            "An environment name has 1 to 32 letters, digits, hyphens or underscores.");
        return new SignInReply(playerId, Caller.IssueToken(tokens, playerId, environment));
    }
}
