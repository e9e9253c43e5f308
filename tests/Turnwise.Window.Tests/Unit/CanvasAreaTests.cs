/*
 * Pins the mapping from canvas points to window pixels. The canvas runs from -540 to 540 across
 * and -960 to 960 upwards with its origin in the middle, while the window counts down from its
 * top-left corner. Fixed points check the arithmetic, and the corner test ties ToWindow to the
 * rectangle from CanvasArea.In, so the two must change together.
 */
using System.Numerics;
using Turnwise.Desktop;

namespace Turnwise.Window.Tests.Unit;

public class CanvasAreaTests
{
    /// <summary>
    /// At 900x700 the scale is min(900/1080, 700/1920) = 0.3646, so the canvas is 393.75 wide and
    /// starts at (900 - 393.75) / 2 = 253.125.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, 270f, 480f)]
    [InlineData(540, 960, 540f, 960f, 540f, 0f)]
    [InlineData(540, 960, 0f, -680f, 270f, 820f)]
    [InlineData(900, 700, 0f, 0f, 450f, 350f)]
    [InlineData(900, 700, -540f, -960f, 253.125f, 700f)]
    [InlineData(1000, 3000, 540f, 960f, 1000f, 611.1111f)]
    public void A_canvas_point_lands_where_the_letterboxed_canvas_shows_it(int width, int height, float canvasX, float canvasY, float windowX, float windowY)
    {
        var point = CanvasArea.ToWindow(new Vector2(canvasX, canvasY), new Vector2(width, height));

        Assert.Equal(windowX, point.X, 3);
        Assert.Equal(windowY, point.Y, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(333, 777)]
    public void The_canvas_corners_are_the_corners_of_its_area(int width, int height)
    {
        var window = new Vector2(width, height);
        var area = CanvasArea.In(window);

        var topLeft = CanvasArea.ToWindow(new Vector2(-540f, 960f), window);
        var bottomRight = CanvasArea.ToWindow(new Vector2(540f, -960f), window);

        Assert.Equal(area.Left, topLeft.X, 3);
        Assert.Equal(area.Top, topLeft.Y, 3);
        Assert.Equal(area.Right, bottomRight.X, 3);
        Assert.Equal(area.Bottom, bottomRight.Y, 3);
        Assert.Equal(1080f / 1920f, area.Width / area.Height, 4);
    }
}
