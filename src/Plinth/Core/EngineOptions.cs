namespace Plinth.Core;

/// <summary>How an engine is set up: where it keeps its files, its version text, and its outside services.</summary>
public sealed record EngineOptions
{
    public IRandomSource? Random { get; init; }

    /// <summary>The persistent data directory; a fresh temporary directory when unset.</summary>
    public string? DataDirectory { get; init; }

    public string Version { get; init; } = "1.0.0";

    /// <summary>Starts the system's URL opener; tests give one that only records.</summary>
    public IProcessStarter? ProcessStarter { get; init; }
}
