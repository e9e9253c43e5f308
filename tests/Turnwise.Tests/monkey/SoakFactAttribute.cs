namespace Turnwise.Tests.monkey;

/// <summary>A long run on demand: skipped unless <see cref="EventsVariable"/> says how many events to play.</summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public const string EventsVariable = "TURNWISE_SOAK_EVENTS";
    public const string SeedsVariable = "TURNWISE_SOAK_SEEDS";

    public SoakFactAttribute()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(EventsVariable), out var events) || events <= 0)
            Skip = $"a long run on demand: set {EventsVariable} to a number of events (and {SeedsVariable} to a number of seeds)";
    }
}
