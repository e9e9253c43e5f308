namespace Turnwise.Window.Tests.Harness;

/// <summary>A table of tests that need an X display; skipped, saying why, on a machine without one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (VirtualDisplay.UnavailableReason is { } reason)
            Skip = reason;
    }
}
