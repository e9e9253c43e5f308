using System.Numerics;
using Plinth.MonoGame.Input;

namespace Turnwise.Window.Tests.Unit;

public class PointerTrackerTests
{
    private static readonly Vector2 A = new(10f, 20f);
    private static readonly Vector2 B = new(30f, 40f);
    private static readonly Vector2 C = new(50f, 60f);

    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_as_a_press_then_a_release()
    {
        var pointer = new PointerTracker();
        pointer.ButtonChanged(true, A);
        pointer.ButtonChanged(false, B);

        Assert.Equal((A, true), pointer.TakeFrame());
        Assert.Equal((B, false), pointer.TakeFrame());
        Assert.Equal((B, false), pointer.TakeFrame());
    }

    [Fact]
    public void A_release_and_press_again_within_a_frame_is_seen_as_both()
    {
        var pointer = new PointerTracker();
        pointer.ButtonChanged(true, A);
        pointer.TakeFrame();
        pointer.ButtonChanged(false, A);
        pointer.ButtonChanged(true, B);

        Assert.Equal((A, false), pointer.TakeFrame());
        Assert.Equal((B, true), pointer.TakeFrame());
    }

    [Fact]
    public void A_frame_with_no_more_changes_to_come_shows_the_latest_position()
    {
        var pointer = new PointerTracker();
        pointer.ButtonChanged(true, A);
        pointer.Moved(C);

        Assert.Equal((C, true), pointer.TakeFrame());
        pointer.Moved(B);
        Assert.Equal((B, true), pointer.TakeFrame());
    }

    [Fact]
    public void A_flood_of_clicks_is_replayed_at_most_a_few_frames_long_and_ends_released()
    {
        var pointer = new PointerTracker();
        for (var i = 0; i < 1000; i++)
        {
            pointer.ButtonChanged(true, A);
            pointer.ButtonChanged(false, A);
        }

        var frames = Enumerable.Range(0, 40).Select(_ => pointer.TakeFrame().Held).ToList();

        Assert.Contains(true, frames);
        Assert.All(frames.Skip(16), held => Assert.False(held));
    }
}
