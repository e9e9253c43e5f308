/*
 * Checks the enter and exit events that recorded boxes receive as the pointer travels. Each test
 * builds its own UiFixture, drives the pointer through the host, and compares the strings
 * collected in ui.Events, in order.
 */
namespace Plinth.Tests.UI;

public class HoverEventTests
{
    [Fact]
    public void The_pointer_enters_and_exits_objects_as_it_moves_over_them()
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);
        ui.RecordedBox("b", 300f, 0f);

        // The stops are on a, still on a, on b, then over nothing; the second must add no event.
        foreach (var x in new[] { 0f, 20f, 300f, 600f })
        {
            ui.Host.MovePointer(UiFixture.ScreenAt(x, 0f));
            ui.Host.RunFrame();
        }

        Assert.Equal(["a enter", "a exit", "b enter", "b exit"], ui.Events);
    }

    [Fact]
    public void Moving_onto_a_child_that_takes_no_hover_keeps_its_parent_entered()
    {
        var ui = new UiFixture();
        var panel = ui.RecordedBox("panel", 0f, 0f, size: 400f);
        ui.Box("icon", 100f, 0f, size: 50f, parent: panel);

        // The middle stop is over the icon, so going in and coming back must give neither an exit
        // nor a second enter.
        foreach (var x in new[] { -100f, 100f, -100f })
        {
            ui.Host.MovePointer(UiFixture.ScreenAt(x, 0f));
            ui.Host.RunFrame();
        }

        Assert.Equal(["panel enter"], ui.Events);
    }

    [Fact]
    public void A_pressed_pointer_still_enters_and_exits()
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);
        ui.RecordedBox("b", 300f, 0f);

        ui.Host.Drag(UiFixture.ScreenAt(0f, 0f), UiFixture.ScreenAt(300f, 0f), steps: 3, release: false);

        // The drag records press and drag events as well, so those are filtered out first.
        Assert.Equal(["a enter", "a exit", "b enter"], ui.Events.Where(e => e.EndsWith("enter") || e.EndsWith("exit")));
    }
}
