namespace Vesk.Desktop.Launch;

/// <summary>How the person asked for the game to be started.</summary>
internal sealed record LaunchOptions
{
    public required string Language { get; init; }

    /// <summary>Null leaves the choice to the graphics driver's abilities.</summary>
    public Quality? Quality { get; init; }

    /// <summary>A sample to open in place of the game.</summary>
    public SceneDefinition? Scene { get; init; }

    /// <summary>A school's server; null for the services on this machine.</summary>
    public Uri? Services { get; init; }

    /// <summary>The training backend, if it is not where the services are.</summary>
    public Uri? Backend { get; init; }

    public bool Headset { get; init; }

    public bool Touch { get; init; }

    public bool Editor { get; init; }
}
