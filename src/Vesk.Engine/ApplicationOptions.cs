namespace Vesk.Engine;

public enum Platform
{
    Desktop,
    Android,
}

/// <summary>What a device or an editor would tell the application about itself.</summary>
public sealed record ApplicationOptions
{
    public string Version { get; init; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public Platform Platform { get; init; }

    /// <summary>Played by touch, with the on-screen controls.</summary>
    public bool IsMobile { get; init; }

    public bool IsEditor { get; init; }

    /// <summary>Two-letter code of the language to start in.</summary>
    public string Language { get; init; } = "en";

    public Quality Quality { get; init; }

    public string PersistentDataPath { get; init; } = "";

    /// <summary>The wall-clock time at which the application's clock starts.</summary>
    public DateTimeOffset StartTime { get; init; } = DateTimeOffset.Now;

    /// <summary>Fixes the shared random generator, so that a run can be repeated.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Off on a hand-driven clock, where background work must take the same number of frames every time.</summary>
    public bool UseWorkerThreads { get; init; }
}
