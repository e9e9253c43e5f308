namespace Turnwise.Desktop;

/// <summary>The command line read: options to run with, or errors; neither when a request (help, version) was answered at once.</summary>
internal sealed record CommandLineOutcome(DesktopOptions? Options, IReadOnlyList<string> Errors);
