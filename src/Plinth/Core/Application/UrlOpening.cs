namespace Plinth.Core;

/// <summary>
/// How an attempt to open a web page went. Starting the opener can fail at once, or the opener can
/// end later saying it found no browser; the second news comes from another thread, so it is kept
/// here for the main thread to read.
/// </summary>
public sealed class UrlOpening
{
    private volatile string? _failure;
    private volatile bool _settled;

    internal UrlOpening()
    {
    }

    /// <summary>Why the page could not be opened; null while it is open or still on its way.</summary>
    public string? Failure => _failure;

    public bool HasFailed => _failure is not null;

    /// <summary>True once the outcome is known: opened, or failed.</summary>
    public bool IsSettled => _settled;

    internal static UrlOpening FailedWith(string reason)
    {
        var opening = new UrlOpening();
        opening.Fail(reason);
        return opening;
    }

    internal void Fail(string reason)
    {
        _failure = reason;
        _settled = true;
    }

    internal void Succeed() => _settled = true;
}
