using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

/// <summary>Outlines at the edges of what a level could give the cutter: spikes, extreme sizes, hundreds of jagged corners.</summary>
public class PolygonCutterLimitsTests
{
    [Fact]
    public void A_spike_of_no_width_is_cleaned_away_and_the_outline_is_cut()
    {
        Vector2[] spiked = [new(0, 0), new(4, 0), new(4, 4), new(2, 4), new(2, 6), new(2, 4), new(0, 4)];

        Assert.True(PolygonCutter.TryCut(spiked, new Vector2(-1, 2), new Vector2(5, 2), out var cut));

        Assert.Equal(2, cut.Pieces.Count);
        Assert.All(cut.Pieces, piece => Assert.Equal(8, OutlineCheck.SignedArea(piece), 1e-4));
        Assert.DoesNotContain(cut.Pieces, piece => piece.Contains(new Vector2(2, 6)));
    }

    [Theory]
    [InlineData(1e-22f)]
    [InlineData(1e-12f)]
    [InlineData(1f)]
    [InlineData(1e12f)]
    [InlineData(1e19f)]
    [InlineData(1e36f)]
    public void A_concave_outline_is_cut_alike_at_any_size(float size)
    {
        // A U: the line through both arms gives three pieces.
        Vector2[] shape = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        var outline = shape.Select(point => point * size).ToArray();

        Assert.True(PolygonCutter.TryCut(outline, new Vector2(-1, 2) * size, new Vector2(4, 2) * size, out var cut), $"no cut at {size}");

        Assert.Equal(3, cut.Pieces.Count);
        var area = OutlineCheck.SignedArea(outline);
        Assert.Equal(1.0, OutlineCheck.TotalArea(cut.Pieces) / area, 1e-5);
        Assert.Equal([1.0, 1.0, 5.0], cut.Pieces.Select(piece => Math.Round(OutlineCheck.SignedArea(piece) / ((double)size * size), 4)).Order());
        Assert.All(cut.CrossingPoints, point => Assert.Equal(2.0, point.Y / (double)size, 1e-5));
    }

    [Theory]
    // Thin slivers of a crescent rock cut again along the side they were cut off by: every corner lies within
    // the tolerance of the line, at full size and shrunk by a rock's growth.
    [InlineData(-0.5756262f, -1.2642146f, -0.5756341f, -1.2642186f, -0.13446039f, -2.0606577f, 1.3191838f, -4.684952f, -1.5881126f, 0.56363153f)]
    [InlineData(-0.9802135f, 0.5826867f, -0.9802137f, 0.5826869f, -1.0003973f, 0.56740034f, -1.099031f, 0.4926991f, -0.90176374f, 0.6421017f)]
    [InlineData(1.5540094f, 0.12333989f, 1.5520747f, 0.12562057f, 1.5520746f, 0.12562066f, 1.5777493f, 0.09535602f, 1.5302696f, 0.15132377f)]
    public void A_needle_lying_along_the_line_is_left_whole(float x0, float y0, float x1, float y1, float x2, float y2, float ax, float ay, float bx, float by)
    {
        Vector2[] needle = [new(x0, y0), new(x1, y1), new(x2, y2)];

        Assert.False(PolygonCutter.TryCut(needle, new Vector2(ax, ay), new Vector2(bx, by), out _));
    }

    [Fact]
    public void A_thin_needle_just_across_the_line_is_trimmed_off_not_left_on_a_piece()
    {
        // A square with a notch up from the bottom past the line; from the notch's top hangs a needle
        // that reaches a quarter of a thousandth across the line.
        Vector2[] notched =
        [
            new(0, 0), new(1.4f, 0), new(1.4f, 1.2f), new(1.49f, 1.2f), new(1.5f, 0.99974f), new(1.51f, 1.2f),
            new(1.6f, 1.2f), new(1.6f, 0), new(2, 0), new(2, 2), new(0, 2),
        ];
        var (start, end) = (new Vector2(-1, 1), new Vector2(3, 1));

        Assert.True(PolygonCutter.TryCut(notched, start, end, out var cut));

        Assert.Equal(3, cut.Pieces.Count);
        AssertEachPieceOnOneSide(cut, start, end, 2e-5);
    }

    [Theory]
    [InlineData(200, 1)]
    [InlineData(400, 2)]
    [InlineData(600, 3)]
    public void Jagged_outlines_with_hundreds_of_corners_are_cut_into_sound_pieces_without_needles(int corners, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 40; i++)
        {
            var outline = Jagged(random, corners);
            var angle = random.NextDouble() * Math.PI;
            var along = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
            var offset = new Vector2(-along.Y, along.X) * (float)(random.NextDouble() * 0.6 - 0.3);
            var (start, end) = (offset - along * 2, offset + along * 2);

            Assert.True(PolygonCutter.TryCut(outline, start, end, out var cut));

            Assert.All(cut.Pieces, piece => Assert.True(OutlineCheck.IsSimple(piece), "piece is not simple"));
            Assert.Equal(OutlineCheck.SignedArea(outline), OutlineCheck.TotalArea(cut.Pieces), 1e-4);
            // The cut's own tolerance is a hundred-thousandth of the outline's size (2 here).
            AssertEachPieceOnOneSide(cut, start, end, 4e-5);
        }
    }

    /// <summary>One corner in each equal sector round the origin at a random distance: simple, and spiky all round.</summary>
    private static Vector2[] Jagged(Random random, int corners) =>
        Enumerable.Range(0, corners).Select(i =>
        {
            var angle = (i + random.NextDouble()) * Math.Tau / corners;
            var radius = 0.3 + 0.7 * random.NextDouble();
            return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
        }).ToArray();

    private static void AssertEachPieceOnOneSide(PolygonCut cut, Vector2 start, Vector2 end, double allowance)
    {
        var length = Vector2.Distance(start, end);
        foreach (var piece in cut.Pieces)
        {
            var sides = piece.Select(point => ((end.X - start.X) * (double)(point.Y - start.Y) - (end.Y - start.Y) * (double)(point.X - start.X)) / length).ToArray();
            Assert.False(sides.Max() > allowance && sides.Min() < -allowance,
                $"a piece of {piece.Count} corners reaches {sides.Max()} to one side of the line and {sides.Min()} to the other");
        }
    }
}
