/*
 * Checks when a press turns into a drag, which events follow and who receives them. Host.Drag
 * presses at one point, moves to another in a number of steps and releases unless told not to; the
 * tests then read the fixture's event list.
 */
using System.Numerics;

namespace Plinth.Tests.UI;

public class DragEventTests
{
    /// <summary>
    /// Distance is taken in a straight line from the press, and exactly ten counts: 6 and 7 give
    /// sqrt(85), about 9.2, although their sum is 13. The total over the three steps decides.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, false)]
    [InlineData(6f, 7f, false)] // 9.2 px
    [InlineData(10f, 0f, true)]
    [InlineData(0f, -12f, true)]
    public void A_drag_begins_once_the_pointer_has_moved_ten_pixels(float dx, float dy, bool begins)
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);
        var start = UiFixture.ScreenAt(0f, 0f);

        ui.Host.Drag(start, start + new Vector2(dx, dy), steps: 3, release: false);

        Assert.Equal(begins, ui.Events.Contains("a begin-drag"));
        Assert.Equal(begins, ui.Events.Contains("a drag"));
    }

    [Fact]
    public void A_drag_begins_once_drags_every_move_and_ends_on_release()
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);
        var start = UiFixture.ScreenAt(0f, 0f);

        // Four steps cover 40 pixels and the first already reaches ten, so begin-drag is followed
        // by four drags. The release is still over "a", so it also clicks, before end-drag.
        ui.Host.Drag(start, start + new Vector2(40f, 0f), steps: 4);

        Assert.Equal(
            ["a down", "a begin-drag", "a drag", "a drag", "a drag", "a drag", "a up", "a click", "a end-drag"],
            ui.PressEvents());
    }

    [Fact]
    public void A_held_pointer_that_stands_still_sends_no_drag()
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);
        var start = UiFixture.ScreenAt(0f, 0f);
        ui.Host.Drag(start, start + new Vector2(50f, 0f), steps: 1, release: false);
        var drags = ui.Events.Count(e => e == "a drag");

        ui.Host.RunFrames(3);

        Assert.Equal(drags, ui.Events.Count(e => e == "a drag"));
    }

    [Fact]
    public void A_drag_that_ends_elsewhere_still_ends_on_the_object_it_began_on()
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);
        ui.RecordedBox("b", 400f, 0f);

        ui.Host.Drag(UiFixture.ScreenAt(0f, 0f), UiFixture.ScreenAt(400f, 0f), steps: 5);

        // "b" lies under the pointer at the release, yet gets none of these events.
        Assert.DoesNotContain(ui.PressEvents(), e => e.StartsWith("b "));
        Assert.Equal("a end-drag", ui.PressEvents()[^1]);
    }
}
