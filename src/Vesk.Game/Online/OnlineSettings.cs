namespace Vesk.Game.Online;

/// <summary>What differs from one installation to the next. The launcher provides it.</summary>
public sealed class OnlineSettings
{
    /// <summary>The training backend's base address, ending in a slash.</summary>
    public string BackendUrl { get; set; } = "";

    /// <summary>Followed by the version, this is every lobby's password: only players who share both meet.</summary>
    public string LobbyPasswordPrefix { get; set; } = "";

    public string UserAESkey { get; set; } = "";

    public string UserAESiv { get; set; } = "";

    public string DataAESkey { get; set; } = "";

    public string DataAESiv { get; set; } = "";
}
