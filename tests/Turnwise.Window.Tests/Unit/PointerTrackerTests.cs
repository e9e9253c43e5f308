using System.Numerics;
using Plinth.MonoGame.Input;

namespace Turnwise.Window.Tests.Unit;

public class PointerTrackerTests
{
    private static readonly Vector2 A = new(10f, 20f);
    private static readonly Vector2 B = new(30f, 40f);
    private static readonly Vector2 C = new(50f, 60f);

    private static List<(Vector2 Position, bool Held)> Frames(PointerTracker pointer, int count) =>
        Enumerable.Range(0, count).Select(_ => pointer.TakeFrame()).ToList();

    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_as_a_press_then_a_release()
    {
        var pointer = new PointerTracker();
        pointer.ButtonChanged(true, A);
        pointer.ButtonChanged(false, A);

        Assert.Equal([(A, true), (A, false), (A, false)], Frames(pointer, 3));
    }

    [Fact]
    public void A_drag_shorter_than_a_frame_presses_where_it_began_and_is_held_where_it_ended_before_the_release()
    {
        var pointer = new PointerTracker();
        pointer.ButtonChanged(true, A);
        pointer.Moved(B);
        pointer.ButtonChanged(false, C);

        Assert.Equal([(A, true), (C, true), (C, false)], Frames(pointer, 3));
    }

    [Fact]
    public void A_release_and_press_again_within_a_frame_is_seen_as_both()
    {
        var pointer = new PointerTracker();
        pointer.ButtonChanged(true, A);
        pointer.TakeFrame();
        pointer.ButtonChanged(false, A);
        pointer.ButtonChanged(true, B);

        Assert.Equal([(A, false), (B, true)], Frames(pointer, 2));
    }

    [Fact]
    public void Without_changes_a_frame_shows_where_the_pointer_is_now()
    {
        var pointer = new PointerTracker();
        pointer.ButtonChanged(true, A);
        pointer.Moved(C);

        Assert.Equal([(A, true), (C, true)], Frames(pointer, 2));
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

        var held = Frames(pointer, 40).Select(frame => frame.Held).ToList();

        Assert.Contains(true, held);
        Assert.All(held.Skip(16), frame => Assert.False(frame));
    }
}
