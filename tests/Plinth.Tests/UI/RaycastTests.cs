/*
 * Checks which graphic takes the pointer when several overlap, and when a graphic lets it pass.
 * Most tests stack recorded boxes, click once through the host, and read from PressEvents which
 * box answered; two call Raycast directly to look at the hit itself. The front-most graphic that
 * accepts the point should win, decided by canvas sort order, then canvas order, then sibling
 * order.
 */
using Plinth.Core;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

public class RaycastTests
{
    [Fact]
    public void The_later_of_two_overlapping_siblings_is_in_front()
    {
        var ui = new UiFixture();
        ui.RecordedBox("first", 0f, 0f);
        ui.RecordedBox("second", 30f, 0f);

        // X = 15 lies inside both boxes, so only their order can decide.
        ui.Host.Click(UiFixture.ScreenAt(15f, 0f));

        Assert.Equal(["second down", "second up", "second click"], ui.PressEvents());
    }

    [Fact]
    public void Moving_a_sibling_to_the_back_lets_the_other_take_the_pointer()
    {
        var ui = new UiFixture();
        ui.RecordedBox("first", 0f, 0f);
        var second = ui.RecordedBox("second", 30f, 0f);
        // Later siblings are in front, so becoming the first puts this box behind the other.
        second.Rect.SetAsFirstSibling();

        ui.Host.Click(UiFixture.ScreenAt(15f, 0f));

        Assert.Equal(["first down", "first up", "first click"], ui.PressEvents());
    }

    /// <summary>
    /// Equal orders fall to the later canvas, and negative orders compare as plain numbers: 2 beats
    /// -3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "later")]
    [InlineData(1, 0, "earlier")]
    [InlineData(-1, 5, "later")]
    [InlineData(2, -3, "earlier")]
    public void Of_overlapping_canvases_the_higher_sort_order_is_in_front_and_then_the_later_one(
        int earlierSortOrder, int laterSortOrder, string expected)
    {
        var ui = new UiFixture();
        ui.Canvas.GameObject.GetComponent<Canvas>()!.SortOrder = earlierSortOrder;
        var later = UiNode.Canvas(ui.Scene, "later canvas", sortOrder: laterSortOrder);
        ui.RecordedBox("earlier", 0f, 0f);
        ui.RecordedBox("later", 0f, 0f, parent: later);

        ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Equal([$"{expected} down", $"{expected} up", $"{expected} click"], ui.PressEvents());
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# requires to be at
    /// least as accessible.
    /// </summary>
    public enum PassThrough { RaycastTargetOff, GraphicDisabled, ObjectInactive, ParentInactive }

    [Theory]
    [InlineData(PassThrough.RaycastTargetOff)]
    [InlineData(PassThrough.GraphicDisabled)]
    [InlineData(PassThrough.ObjectInactive)]
    [InlineData(PassThrough.ParentInactive)]
    public void A_graphic_that_takes_no_raycasts_lets_the_pointer_through_to_the_one_behind(PassThrough how)
    {
        var ui = new UiFixture();
        ui.RecordedBox("behind", 0f, 0f);
        // The extra parent lets one case switch off an ancestor without touching the front box or
        // the canvas that also holds the one behind.
        var holder = ui.Canvas.Child("holder").Stretch();
        var front = ui.RecordedBox("front", 0f, 0f, parent: holder);
        switch (how)
        {
            case PassThrough.RaycastTargetOff:
                front.Get<Image>().RaycastTarget = false;
                break;
            case PassThrough.GraphicDisabled:
                front.Get<Image>().Enabled = false;
                break;
            case PassThrough.ObjectInactive:
                front.Active(false);
                break;
            case PassThrough.ParentInactive:
                holder.Active(false);
                break;
        }

        ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Equal(["behind down", "behind up", "behind click"], ui.PressEvents());
    }

    /// <summary>
    /// Both graphics cover the two points. LeftHalfGraphic accepts only a local X below zero, so it
    /// takes -30 and refuses 30, and the search must go on to the box behind.
    /// </summary>
    [Theory]
    [InlineData(-30f, "front")]
    [InlineData(30f, "behind")]
    public void The_raycast_filter_decides_which_points_of_its_rectangle_hit_the_graphic(float x, string expected)
    {
        var ui = new UiFixture();
        ui.RecordedBox("behind", 0f, 0f);
        var front = ui.Canvas.Child("front").Size(100f, 100f);
        front.GameObject.AddComponent<LeftHalfGraphic>();
        // This node is not made by RecordedBox, so its recording is attached by hand.
        ui.Record(front);

        ui.Host.Click(UiFixture.ScreenAt(x, 0f));

        Assert.Equal([$"{expected} down", $"{expected} up", $"{expected} click"], ui.PressEvents());
    }

    /// <summary>
    /// The box reaches 50 units from its centre; testing at 49 and 51 avoids the exact edge.
    /// </summary>
    [Theory]
    [InlineData(49f, 0f, true)]
    [InlineData(0f, -49f, true)]
    [InlineData(51f, 0f, false)]
    [InlineData(0f, 51f, false)]
    public void A_raycast_hits_a_graphic_only_inside_its_rectangle(float x, float y, bool hits)
    {
        var ui = new UiFixture();
        var box = ui.Box("box", 0f, 0f);

        var hit = ui.Host.Engine.Events.Raycast(UiFixture.ScreenAt(x, y));

        // With no hit the left side is null, which differs from the box's object, so a miss
        // compares as false.
        Assert.Equal(hits, hit?.Graphic.GameObject == box.GameObject);
    }

    [Fact]
    public void A_turned_graphic_is_hit_where_it_is_drawn()
    {
        var ui = new UiFixture();
        // Turned, the bar stands 200 units up and down but only 10 to each side. An unrotated test
        // would give the opposite answer at both points below.
        var bar = ui.Canvas.Child("bar").Size(400f, 20f).Rotated(90f).Image(Color.White);

        Assert.Equal(bar.GameObject, ui.Host.Engine.Events.Raycast(UiFixture.ScreenAt(0f, 150f))?.Graphic.GameObject);
        Assert.Null(ui.Host.Engine.Events.Raycast(UiFixture.ScreenAt(150f, 0f)));
    }

    [Fact]
    public void A_graphic_on_a_disabled_canvas_takes_no_pointer()
    {
        var ui = new UiFixture();
        ui.RecordedBox("box", 0f, 0f);
        ui.Canvas.Get<Canvas>().Enabled = false;

        ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Empty(ui.PressEvents());
    }
}
