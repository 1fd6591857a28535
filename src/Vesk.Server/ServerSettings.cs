namespace Vesk.Server;

/// <summary>The "Server" section of the settings file, or the "Embedded" one.</summary>
public sealed record ServerSettings
{
    public const string DefaultUrl = "http://127.0.0.1:7080";

    /// <summary>Where to listen: an IP address and a port. Anything but loopback must be HTTPS.</summary>
    public Uri Url { get; init; } = new(DefaultUrl);

    /// <summary>The certificate for HTTPS: a PEM chain with <see cref="CertificateKey"/>, or else a PKCS #12 file.</summary>
    public string? Certificate { get; init; }

    public string? CertificateKey { get; init; }

    public string? CertificatePassword { get; init; }

    /// <summary>The UDP port of the relay and of voice; by default the number in <see cref="Url"/>. 0 takes a free one.</summary>
    public ushort? RelayPort { get; init; }

    /// <summary>The name or address that players send datagrams to, if not the one that they reach the services by.</summary>
    public string? RelayPublicAddress { get; init; }

    /// <summary>The port that players send datagrams to, if a router maps it to another.</summary>
    public ushort? RelayPublicPort { get; init; }

    /// <summary>The folder of the database. Without one, accounts and grades last only as long as the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The section that these settings come from, for messages that point to one of them.</summary>
    internal string Section { get; init; } = "Server";

    /// <summary>Names by user code, with every exercise assigned. Only the server inside a game window has any.</summary>
    public IReadOnlyDictionary<string, string> DemoAccounts { get; init; } = new Dictionary<string, string>();
}
