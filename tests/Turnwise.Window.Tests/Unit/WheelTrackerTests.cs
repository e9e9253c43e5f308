using Plinth.MonoGame.Input;

namespace Turnwise.Window.Tests.Unit;

public sealed class WheelTrackerTests
{
    [Fact]
    public void The_first_frame_scrolls_nothing_whatever_the_total_stands_at()
    {
        Assert.Equal(0f, new WheelTracker().TakeNotches(-480));
    }

    [Theory]
    [InlineData(0, 120, 1f)]
    [InlineData(0, -360, -3f)]
    [InlineData(240, 240, 0f)]
    [InlineData(100, 160, 0.5f)]
    public void Each_later_frame_tells_the_notches_since_the_one_before(int before, int now, float notches)
    {
        var wheel = new WheelTracker();
        wheel.TakeNotches(before);

        Assert.Equal(notches, wheel.TakeNotches(now));
        Assert.Equal(0f, wheel.TakeNotches(now));
    }
}
