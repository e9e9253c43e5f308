/*
 * Checks how a canvas of 1080 by 1920 units is fitted to screens of other shapes. Each test sets
 * the screen size before running a frame, since the layout, the scale factor and the pointer
 * targets are read only after it.
 */
using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Plinth.Rendering;
using Plinth.Tests.UI;
using Plinth.UI;

namespace Plinth.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios wins. For 1920 by 1080 that is 1080 / 1920 = 0.5625, making
    /// the canvas 607.5 wide with a bar of (1920 - 607.5) / 2 = 656.25 on either side.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 0f, 0f, 1080f, 1920f)]
    [InlineData(540f, 1080f, 0f, 60f, 540f, 1020f)]
    [InlineData(2160f, 1920f, 540f, 0f, 1620f, 1920f)]
    [InlineData(1920f, 1080f, 656.25f, 0f, 1263.75f, 1080f)]
    public void The_canvas_is_scaled_to_fit_the_screen_and_centred_between_bars(
        float screenWidth, float screenHeight, float left, float top, float right, float bottom)
    {
        var ui = new UiFixture();
        ui.Canvas.Child("background").Stretch().Image(Color.White);
        ui.Host.Engine.Screen.Size = new Vector2(screenWidth, screenHeight);

        ui.Host.RunFrame();

        // The background is stretched over the whole canvas, so the bounds of its vertices are the
        // canvas's edges on the screen.
        var drawn = Bounds(ui.Host.Engine.DrawList.Vertices.Select(v => v.Position));
        Assert.Equal(left, drawn.Left, 0.01f);
        Assert.Equal(top, drawn.Top, 0.01f);
        Assert.Equal(right, drawn.Right, 0.01f);
        Assert.Equal(bottom, drawn.Bottom, 0.01f);
    }

    [Theory]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(540f, 1080f, 0.5f)]
    [InlineData(1920f, 1080f, 0.5625f)]
    public void The_scale_factor_is_screen_pixels_per_canvas_unit(float screenWidth, float screenHeight, float scale)
    {
        var ui = new UiFixture();
        ui.Host.Engine.Screen.Size = new Vector2(screenWidth, screenHeight);

        ui.Host.RunFrame();

        Assert.Equal(scale, ui.Canvas.Get<Canvas>().ScaleFactor, 0.0001f);
    }

    [Fact]
    public void On_a_half_size_screen_the_pointer_finds_a_control_where_it_is_drawn_and_the_bars_take_nothing()
    {
        var ui = new UiFixture();
        ui.Box("background", 0f, 0f).Stretch();
        ui.RecordedBox("knob", 100f, 200f);
        ui.Host.Engine.Screen.Size = new Vector2(540f, 1080f);
        ui.Host.RunFrame();

        // The knob's centre is drawn at (320, 440). A click 20 pixels to its right hits and one 30
        // pixels away misses, so only one set of events is expected.
        ui.Host.Click(new Vector2(270f + 50f + 20f, 540f - 100f));
        ui.Host.Click(new Vector2(270f + 50f + 30f, 540f - 100f));
        // The canvas starts 60 pixels down on this screen, so y = 30 is in the upper bar.
        var inBar = ui.Host.Engine.Events.Raycast(new Vector2(270f, 30f));

        Assert.Equal(["knob down", "knob up", "knob click"], ui.PressEvents());
        Assert.Null(inBar);
    }

    private static RectangleF Bounds(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        // Aggregate without a seed throws on an empty list, so a frame that drew nothing fails
        // here.
        var min = list.Aggregate(Vector2.Min);
        var max = list.Aggregate(Vector2.Max);
        return RectangleF.FromLTRB(min.X, min.Y, max.X, max.Y);
    }
}
