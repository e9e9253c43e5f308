namespace Turnwise.Desktop;

/// <summary>The command line read: options to run with, or errors, or a request already answered (help, version).</summary>
internal sealed record CommandLineOutcome(DesktopOptions? Options, IReadOnlyList<string> Errors)
{
    public bool Answered => Options is null && Errors.Count == 0;
}
