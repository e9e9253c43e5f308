using System.Drawing;
using System.Numerics;
using Plinth.MonoGame.Text;
using Plinth.Rendering;
using Color = Plinth.Rendering.Color;

namespace Turnwise.Window.Tests.Unit;

public class TextLayoutTests
{
    private static readonly Color White = Color.White;
    private static readonly Color Orange = new(1f, 0.6f, 0f);

    private static IReadOnlyList<PlacedRun> Arrange(string text, float boxWidth, TextAlignment alignment = TextAlignment.TopLeft) =>
        TextLayout.Wrap([new TextSpan(text, White, false)], new RectangleF(0f, 0f, boxWidth, 200f), new FixedWidthMetrics()).Arrange(alignment);

    private static string[] Lines(IReadOnlyList<PlacedRun> runs) =>
        runs.GroupBy(run => run.TopLeft.Y).OrderBy(line => line.Key).Select(line => string.Concat(line.Select(run => run.Text)).TrimEnd()).ToArray();

    [Theory]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 70f, new[] { "one two", "three" })]
    [InlineData("one two three", 60f, new[] { "one", "two", "three" })]
    [InlineData("unbreakable", 30f, new[] { "unbreakable" })]
    [InlineData("first\nsecond", 1000f, new[] { "first", "second" })]
    [InlineData("加载中......45.0%", 40f, new[] { "加载", "中......45.0%" })]
    [InlineData("点(240,0)绕原点", 30f, new[] { "点", "(240,0)", "绕原点" })]
    [InlineData("旋转:", 20f, new[] { "旋", "转:" })]
    [InlineData("中文，标点。", 20f, new[] { "中", "文，", "标", "点。" })]
    public void Wraps_at_spaces_around_chinese_characters_and_at_line_ends(string text, float boxWidth, string[] expectedLines)
    {
        Assert.Equal(expectedLines, Lines(Arrange(text, boxWidth)));
    }

    [Theory]
    [InlineData("one two three", 60f, new[] { 0f, 20f, 40f })]
    [InlineData("a\n\nb", 1000f, new[] { 0f, 40f })]
    public void Lines_stack_by_the_line_height_and_an_empty_line_keeps_its_place(string text, float boxWidth, float[] expectedTops)
    {
        Assert.Equal(expectedTops, Arrange(text, boxWidth).Select(run => run.TopLeft.Y));
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Top, 45f, 0f)]
    [InlineData(TextAlignment.TopRight, 90f, 0f)]
    [InlineData(TextAlignment.Left, 0f, 90f)]
    [InlineData(TextAlignment.Center, 45f, 90f)]
    [InlineData(TextAlignment.Right, 90f, 90f)]
    [InlineData(TextAlignment.BottomLeft, 0f, 180f)]
    [InlineData(TextAlignment.Bottom, 45f, 180f)]
    [InlineData(TextAlignment.BottomRight, 90f, 180f)]
    public void Places_a_line_in_its_box_by_the_alignment(TextAlignment alignment, float expectedX, float expectedY)
    {
        // One line of 100 x 20 pixels in a box of 190 x 200.
        var run = Assert.Single(Arrange("abcdefghij", 190f, alignment));

        Assert.Equal(new Vector2(expectedX, expectedY), run.TopLeft);
    }

    [Fact]
    public void Trailing_spaces_of_a_wrapped_line_do_not_push_it_off_centre()
    {
        var runs = Arrange("aaaa bbbb", 60f, TextAlignment.Top);

        Assert.Equal([10f, 10f], runs.Select(run => run.TopLeft.X));
    }

    [Fact]
    public void Spans_keep_their_colour_and_weight_and_follow_one_another()
    {
        TextSpan[] spans = [new("plain ", White, false), new("bold", White, true), new(" orange", Orange, false)];

        var runs = TextLayout.Wrap(spans, new RectangleF(5f, 7f, 1000f, 100f), new FixedWidthMetrics()).Arrange(TextAlignment.TopLeft);

        Assert.Equal(
            [
                new PlacedRun("plain ", White, false, new Vector2(5f, 7f)),
                new PlacedRun("bold", White, true, new Vector2(65f, 7f)),
                new PlacedRun(" orange", Orange, false, new Vector2(113f, 7f)),
            ],
            runs);
    }

    [Fact]
    public void A_word_that_changes_colour_midway_wraps_as_one_word()
    {
        TextSpan[] spans = [new("aaa bb", White, false), new("cc", Orange, false)];

        var runs = TextLayout.Wrap(spans, new RectangleF(0f, 0f, 50f, 100f), new FixedWidthMetrics()).Arrange(TextAlignment.TopLeft);

        Assert.Equal(
            [
                new PlacedRun("aaa ", White, false, new Vector2(0f, 0f)),
                new PlacedRun("bb", White, false, new Vector2(0f, 20f)),
                new PlacedRun("cc", Orange, false, new Vector2(20f, 20f)),
            ],
            runs);
    }
}
