using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vesk.Server.Security;

/// <summary>Makes and compares values that must not be guessed.</summary>
public static class Secrets
{
    // No 0, O, 1, I or L, nor the pairs that a classroom mishears (B and V, M and N), nor vowels to spell words with.
    private const string Readable = "23456789CDFGHJKMPRTWXZ";

    public static string NewId() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>An upper-case code for people to read aloud and type.</summary>
    public static string NewCode(int length) => RandomNumberGenerator.GetString(Readable, length);

    /// <summary>Compares in a time that does not tell where the texts differ.</summary>
    public static bool AreEqual(string? a, string? b) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(a.AsSpan()), MemoryMarshal.AsBytes(b.AsSpan()));
}
