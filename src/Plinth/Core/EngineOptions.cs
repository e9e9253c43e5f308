namespace Plinth.Core;

/// <summary>How an engine is set up: where it keeps its files, its version text, and its outside services.</summary>
public sealed record EngineOptions
{
    public IRandomSource? Random { get; init; }

    /// <summary>The persistent data directory; a fresh temporary directory when unset.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The log to write to, so a caller can attach its mirrors before the preference store reports on its file; a fresh one when unset.</summary>
    public Log? Log { get; init; }

    /// <summary>Where the preference store reports a damaged or unreadable file besides the log; standard error when unset.</summary>
    public TextWriter? ErrorStream { get; init; }

    public string Version { get; init; } = "1.0.0";

    /// <summary>Starts the system's URL opener; tests give one that only records.</summary>
    public IProcessStarter? ProcessStarter { get; init; }
}
