using Turnwise.Window.Tests.Harness;

namespace Turnwise.Window.Tests.Soak;

/// <summary>A long run in the real window on demand: skipped unless <see cref="SecondsVariable"/> says for how long.</summary>
public sealed class WindowSoakFactAttribute : FactAttribute
{
    public const string SecondsVariable = "TURNWISE_WINDOW_SOAK_SECONDS";

    public WindowSoakFactAttribute()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(SecondsVariable), out var seconds) || seconds <= 0)
            Skip = $"a long run on demand: set {SecondsVariable} to a number of seconds";
        else if (VirtualDisplay.UnavailableReason is { } reason)
            Skip = reason;
    }
}
