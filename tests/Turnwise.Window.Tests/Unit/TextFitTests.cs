using System.Drawing;
using Plinth.MonoGame.Text;
using Plinth.Rendering;
using Color = Plinth.Rendering.Color;

namespace Turnwise.Window.Tests.Unit;

/// <summary>Whether a text fits its box, which decides how far enlarged text steps back towards its own size.</summary>
public class TextFitTests
{
    // Characters 10 wide, lines 20 tall.
    [Theory]
    [InlineData("one two", 70f, 20f, true)]
    [InlineData("one two", 69f, 20f, false)]
    [InlineData("one two", 40f, 40f, true)]
    [InlineData("one two three", 70f, 40f, true)]
    [InlineData("one two three", 70f, 39f, false)]
    [InlineData("unbreakable", 100f, 100f, false)]
    [InlineData("a\nb\nc", 10f, 60f, true)]
    [InlineData("a\nb\nc", 10f, 59f, false)]
    public void A_text_fits_when_its_wrapped_lines_stay_inside_the_width_and_height(string text, float width, float height, bool fits) =>
        Assert.Equal(fits, TextLayout.Wrap([new TextSpan(text, Color.White, false)], new RectangleF(0f, 0f, width, height), new FixedWidthMetrics()).Fits);
}
