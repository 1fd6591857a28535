using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vesk.Server.Security;

/// <summary>
/// Signed bearer tokens. They cost the server no memory and outlive a restart,
/// which matters because a game signs in only once per run.
/// </summary>
public sealed class Tokens(Database database, TimeProvider time)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    private readonly byte[] key = database.KeyFor("tokens");

    /// <summary>A token that proves <paramref name="subject"/>, which must be fit for a header, for one purpose only.</summary>
    public string Issue(string purpose, string subject) =>
        Sign(purpose, subject, (time.GetUtcNow() + Lifetime).ToUnixTimeSeconds());

    /// <summary>The subject of the request's bearer token, or null if it has no valid one.</summary>
    public string? Read(string purpose, HttpRequest request)
    {
        if (Credentials(request, "Bearer") is not { } token || token.Split('.') is not [var subject, var expiry, _])
            return null;

        var isValid = long.TryParse(expiry, out var seconds) && seconds > time.GetUtcNow().ToUnixTimeSeconds()
            && Secrets.AreEqual(token, Sign(purpose, subject, seconds));
        return isValid ? subject : null;
    }

    /// <summary>What follows the scheme in the request's authorization header.</summary>
    public static string? Credentials(HttpRequest request, string scheme) =>
        request.Headers.Authorization.ToString().Split(' ') is [var given, var credentials]
        && given.Equals(scheme, StringComparison.OrdinalIgnoreCase) ? credentials : null;

    private string Sign(string purpose, string subject, long expiry)
    {
        var signature = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{purpose}.{subject}.{expiry}"));
        return $"{subject}.{expiry}.{Base64Url.EncodeToString(signature)}";
    }
}
