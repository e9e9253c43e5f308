namespace Turnwise;

/// <summary>The one-point level's screen: the clock counts up and the result shows the time.</summary>
public sealed class OnePointRotationGameUI : TimedGameUI
{
    protected override float ShownSeconds(float elapsed) => elapsed;

    protected override bool ShowsResultTime => true;
}
