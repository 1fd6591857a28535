/*
 * Checks a new player's name and password and stores a salted, deliberately slow hash in place of
 * the password.
 */
using System.Security.Cryptography;

namespace Vesk.Server.SignIn;

/// <summary>The names and passwords that players have signed up with.</summary>
internal sealed class PlayerAccounts(Database database)
{
    private const int HashRounds = 210_000;

    public void Add(string playerId, string name, string password)
    {
        Refusals.Require(Refusals.IsLine(name, 64), "A user name has 1 to 64 characters.");
        Refusals.Require(password.Length is >= 8 and <= 256, "A password has 8 to 256 characters.");

        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, HashRounds, HashAlgorithmName.SHA512, 64);
        // The insert itself is the check for a taken name: an ignored row counts as 0, so no
        // separate lookup can race with another sign-up.
        if (database.Execute("INSERT OR IGNORE INTO players VALUES ($1, $2, $3, $4)", name, playerId, salt, hash) == 0)
            throw Refusals.Conflict("That user name is taken.");
    }
}
