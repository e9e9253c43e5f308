/*
 * Checks the immediate mode GUI: how controls stack, how a press flips a toggle, how the colour
 * tints and where the GUI lies in the drawing order. Each test makes a GuiFixture and passes it
 * drawing callbacks, which run in the GUI hook of every frame. Tests queue pointer input, run a
 * frame so the callbacks see it, and then read the toggle's value or the draw list that the frame
 * left behind. A toggle keeps no value of its own: the callback passes in the current one and
 * stores what comes back.
 */
using System.Numerics;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.Gui;

public class ImmediateGuiTests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    [Theory]
    [InlineData(20f, 10f, new[] { 10f, 35f, 60f, 110f }, new[] { 25f, 25f, 50f, 25f })]
    [InlineData(16f, 0f, new[] { 0f, 20f, 40f, 80f }, new[] { 20f, 20f, 40f, 20f })]
    public void Controls_stack_down_from_the_top_left_margin_one_line_each(float fontSize, float margin, float[] tops, float[] heights)
    {
        var fixture = new GuiFixture();
        fixture.Gui.FontSize = fontSize;
        fixture.Gui.Margin = margin;
        fixture.OnGui(gui =>
        {
            gui.Toggle(false, "Log");
            gui.Label("one");
            gui.Label("two\nthree\n");
        });
        // Drawn by a second component, yet it carries on below the first one's controls, because
        // the stacking position is shared within a frame.
        fixture.OnGui(gui => gui.Label("four"));

        // The second frame shows that stacking begins at the top again and that the draw list
        // holds one frame's commands.
        fixture.Host.RunFrames(2);

        var texts = fixture.TextCommands();
        Assert.Equal(["Log", "one", "two\nthree\n", "four"], texts.Select(c => c.Spans![0].Text));
        Assert.Equal(tops, texts.Select(c => c.TextBox.Top));
        Assert.Equal(heights, texts.Select(c => c.TextBox.Height));
        // The toggle's caption is left out, since it shares its line with the check box.
        Assert.All(texts.Skip(1), c => Assert.Equal(margin, c.TextBox.Left));
        Assert.All(texts.Skip(1), c => Assert.Equal(1080f - 2f * margin, c.TextBox.Width));
        Assert.All(texts, c => Assert.Equal(fontSize, c.FontSize));
    }

    [Theory]
    [InlineData(50f, 20f, true)]    // on the caption
    [InlineData(18f, 18f, true)]    // on the check box
    [InlineData(500f, 20f, false)]  // right of the toggle
    [InlineData(50f, 100f, false)]  // below it
    public void A_press_flips_the_toggle_only_when_it_lands_on_it(float x, float y, bool flips)
    {
        var fixture = new GuiFixture();
        var value = false;
        fixture.OnGui(gui => value = gui.Toggle(value, "Log"));
        fixture.Host.RunFrame();

        fixture.Host.PointerDown(new Vector2(x, y));
        fixture.Host.RunFrame();

        Assert.Equal(flips, value);
        // The backing and the check box, and the mark inside the box while it is on.
        Assert.Equal(flips ? 12 : 8, fixture.Host.Engine.DrawList.Vertices.Count);
    }

    [Fact]
    public void Holding_the_pointer_or_pressing_again_is_not_another_flip_until_the_next_press()
    {
        var fixture = new GuiFixture();
        var value = false;
        fixture.OnGui(gui => value = gui.Toggle(value, "Log"));
        var onToggle = new Vector2(50f, 20f);

        // The press lands to the right of the toggle and is then dragged onto it while held; only
        // the place where a press begins counts.
        fixture.Host.PointerDown(new Vector2(600f, 20f));
        fixture.Host.RunFrame();
        fixture.Host.MovePointer(onToggle);
        fixture.Host.RunFrames(3);
        Assert.False(value);

        fixture.Host.PointerUp();
        fixture.Host.RunFrame();
        // Click runs the frames it needs, so the value can be checked straight away.
        fixture.Host.Click(onToggle);
        Assert.True(value);

        fixture.Host.Click(onToggle);
        Assert.False(value);
    }

    [Fact]
    public void The_gui_colour_tints_what_follows_and_is_white_again_each_frame()
    {
        var fixture = new GuiFixture();
        fixture.OnGui(gui =>
        {
            gui.Label("plain");
            gui.Color = Red;
            gui.Label("red");
            gui.Toggle(true, "red toggle");
        });

        // The callback leaves the colour red at the end of the first frame, so a white first label
        // in the second frame proves the reset.
        fixture.Host.RunFrames(2);

        Assert.Equal([Color.White, Red, Red], fixture.TextCommands().Select(c => c.Spans![0].Color));
        Assert.All(fixture.Host.Engine.DrawList.Vertices, v => Assert.True(v.Color.R > 0 && v.Color is { G: 0, B: 0 }, $"{v.Color} is not a shade of red"));
    }

    [Fact]
    public void The_gui_is_drawn_over_the_scene()
    {
        var fixture = new GuiFixture();
        UiNode.Canvas(fixture.Scene, "canvas").Child("caption").Label("scene", 40f, Color.White);
        fixture.OnGui(gui => gui.Label("gui"));

        fixture.Host.RunFrame();

        // The draw list is in drawing order, so the later entry lies on top.
        Assert.Equal(["scene", "gui"], fixture.TextCommands().Select(c => c.Spans![0].Text));
    }
}
