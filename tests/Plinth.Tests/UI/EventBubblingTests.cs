/*
 * Checks which object up the hierarchy receives a pointer event when the graphic that was hit has
 * no handler for it. Tests nest boxes around the same centre, so that a press there hits the
 * innermost one, and read the receivers from the fixture's event list.
 */
using System.Numerics;

namespace Plinth.Tests.UI;

public class EventBubblingTests
{
    [Fact]
    public void A_graphic_without_handlers_passes_its_events_to_its_parent()
    {
        var ui = new UiFixture();
        var panel = ui.RecordedBox("panel", 0f, 0f, size: 400f);
        ui.Box("icon", 0f, 0f, size: 50f, parent: panel);

        ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Equal(["panel down", "panel up", "panel click"], ui.PressEvents());
    }

    [Fact]
    public void The_nearest_handler_up_the_hierarchy_takes_the_event_and_those_above_it_do_not()
    {
        var ui = new UiFixture();
        var outer = ui.RecordedBox("outer", 0f, 0f, size: 600f);
        var inner = ui.RecordedBox("inner", 0f, 0f, size: 300f, parent: outer);
        ui.Box("icon", 0f, 0f, size: 50f, parent: inner);

        ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Equal(["inner down", "inner up", "inner click"], ui.PressEvents());
    }

    [Fact]
    public void A_disabled_handler_is_passed_by()
    {
        var ui = new UiFixture();
        var outer = ui.RecordedBox("outer", 0f, 0f, size: 600f);
        var inner = ui.Box("inner", 0f, 0f, size: 300f, parent: outer);
        // Only the recorder is disabled; the inner box is still there to be hit, and the search
        // goes on to the outer one.
        ui.Record(inner).Enabled = false;

        ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Equal(["outer down", "outer up", "outer click"], ui.PressEvents());
    }

    [Fact]
    public void Each_kind_of_event_bubbles_to_its_own_nearest_handler()
    {
        var ui = new UiFixture();
        var panel = ui.RecordedBox("panel", 0f, 0f, size: 600f);
        var knob = ui.Box("knob", 0f, 0f, size: 100f, parent: panel);
        // Shares the fixture's list, so the events of knob and panel stay in one sequence.
        knob.GameObject.AddComponent<PressRecorder>().Events = ui.Events;

        // One step of 30 pixels passes the ten-pixel drag threshold at once.
        ui.Host.Drag(UiFixture.ScreenAt(0f, 0f), UiFixture.ScreenAt(0f, 0f) + new Vector2(30f, 0f), steps: 1);

        // The knob takes the press; the drag belongs to the panel, which releases the knob's press
        // when it begins, so nothing is clicked.
        Assert.Equal(["knob down", "panel begin-drag", "knob up", "panel drag", "panel end-drag"], ui.PressEvents());
    }
}
