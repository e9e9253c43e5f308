namespace Turnwise;

/// <summary>The two-point level's screen: the clock counts up and the result shows the time.</summary>
public sealed class TwoPointRotationGameUI : TimedGameUI
{
    protected override float ShownSeconds(float elapsed) => elapsed;

    protected override bool ShowsResultTime => true;
}
