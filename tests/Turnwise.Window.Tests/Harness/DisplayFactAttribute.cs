namespace Turnwise.Window.Tests.Harness;

/// <summary>A test that needs an X display; it is skipped, saying why, on a machine without one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualDisplay.UnavailableReason is { } reason)
            Skip = reason;
    }
}
