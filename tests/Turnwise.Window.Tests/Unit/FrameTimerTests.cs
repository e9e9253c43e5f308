/*
 * Drives FrameTimer with a hand-set clock, so elapsed time is exact and no test has to wait.
 */
using Plinth.MonoGame.Timing;

namespace Turnwise.Window.Tests.Unit;

public class FrameTimerTests
{
    /// <summary>
    /// Starting above zero shows that the timer reads the clock when it is built; counting from
    /// zero would make the first frame 1.016 seconds.
    /// </summary>
    private long _now = 1_000;

    [Fact]
    public void Measures_the_real_time_between_frames()
    {
        var timer = new FrameTimer(() => _now, ticksPerSecond: 1_000);

        _now += 16;
        var first = timer.SecondsSinceLastFrame();
        _now += 250;
        var second = timer.SecondsSinceLastFrame();

        Assert.Equal([0.016f, 0.25f], [first, second]);
    }

    [Fact]
    public void Time_spent_paused_does_not_count_after_a_restart()
    {
        var timer = new FrameTimer(() => _now, ticksPerSecond: 1_000);
        _now += 60_000;
        timer.Restart();
        _now += 20;

        Assert.Equal(0.02f, timer.SecondsSinceLastFrame());
    }
}
