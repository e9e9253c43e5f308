namespace Plinth.MonoGame.Input;

/// <summary>Turns the mouse's running wheel total into the notches turned since the previous frame.</summary>
internal sealed class WheelTracker
{
    // The running total grows by this much per notch.
    private const float UnitsPerNotch = 120f;

    private int? _previousTotal;

    public float TakeNotches(int total)
    {
        // The first frame only learns where the total stands: a wheel turned before the game ran scrolls nothing.
        var notches = _previousTotal is { } previous ? (total - previous) / UnitsPerNotch : 0f;
        _previousTotal = total;
        return notches;
    }
}
