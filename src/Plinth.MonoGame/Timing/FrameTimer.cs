using System.Diagnostics;

namespace Plinth.MonoGame.Timing;

/// <summary>
/// Seconds of real time between frames. The engine caps a long gap; a pause (the window lost its
/// focus) is not a gap at all, so <see cref="Restart"/> drops the time spent paused.
/// </summary>
internal sealed class FrameTimer(Func<long> timestamp, long ticksPerSecond)
{
    private long _last = timestamp();

    public FrameTimer() : this(Stopwatch.GetTimestamp, Stopwatch.Frequency)
    {
    }

    public float SecondsSinceLastFrame()
    {
        var now = timestamp();
        var elapsed = (float)((double)(now - _last) / ticksPerSecond);
        _last = now;
        return elapsed;
    }

    public void Restart() => _last = timestamp();
}
