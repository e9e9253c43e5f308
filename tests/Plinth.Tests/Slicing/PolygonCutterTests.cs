/*
 * Checks how PolygonCutter.TryCut divides an outline along a segment, which has to come in from
 * outside, run through the inside and go out again before anything is cut. The shapes are small
 * enough for their areas to be worked out by hand. Piece areas are sorted before they are
 * compared, so the order of the pieces is left open, while crossing points are compared in
 * sequence. The areas from OutlineCheck are signed, so the positive values expected here also hold
 * the pieces to one winding.
 */
using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

public class PolygonCutterTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];

    // A U open at the top: two arms joined along the bottom.
    private static readonly Vector2[] Cup = [new(0, 0), new(6, 0), new(6, 6), new(4, 6), new(4, 2), new(2, 2), new(2, 6), new(0, 6)];

    // A square with a V-shaped notch from the top whose tip, at (2, 2), points into the middle.
    private static readonly Vector2[] Notched = [new(0, 0), new(4, 0), new(4, 4), new(3, 4), new(2, 2), new(1, 4), new(0, 4)];

    [Fact]
    public void A_segment_through_a_convex_polygon_gives_two_pieces_and_two_crossing_points_in_order()
    {
        Assert.True(PolygonCutter.TryCut(Square, new Vector2(-1, 1), new Vector2(5, 1), out var cut));

        Assert.Equal(2, cut.Pieces.Count);
        // Crossing points run from the segment's start to its end, so the left side comes before
        // the right.
        Assert.Equal([new Vector2(0, 1), new Vector2(4, 1)], cut.CrossingPoints);
        // The line y = 1 leaves a 4 by 1 strip below and a 4 by 3 block above.
        Assert.Equal([4.0, 12.0], cut.Pieces.Select(OutlineCheck.SignedArea).Order());
    }

    [Theory]
    [InlineData(2, 2, 5, 2)]      // starts inside
    [InlineData(-1, 2, 2, 2)]     // ends inside
    [InlineData(1, 1, 3, 3)]      // wholly inside
    [InlineData(-1, 5, 5, 5)]     // misses above
    [InlineData(-3, 2, -1, 2)]    // stops short
    [InlineData(0, 2, 5, 2)]      // starts on the outline
    [InlineData(3, 5, 5, 3)]      // touches the corner (4, 4) from outside
    [InlineData(-1, 4, 5, 4)]     // runs along the top edge
    [InlineData(-1, 0, 5, 0)]     // runs along the bottom edge
    public void A_segment_that_does_not_pass_right_through_cuts_nothing(float ax, float ay, float bx, float by)
    {
        Assert.False(PolygonCutter.TryCut(Square, new Vector2(ax, ay), new Vector2(bx, by), out var cut));
        // A refusal must leave no half-built result behind: the out value is null.
        Assert.Null(cut);
    }

    [Fact]
    public void A_concave_polygon_crossed_twice_gives_three_pieces_and_four_crossing_points()
    {
        Assert.True(PolygonCutter.TryCut(Cup, new Vector2(-1, 4), new Vector2(7, 4), out var cut));

        Assert.Equal(3, cut.Pieces.Count);
        Assert.Equal([new Vector2(0, 4), new Vector2(2, 4), new Vector2(4, 4), new Vector2(6, 4)], cut.CrossingPoints);
        // The whole cup covers 36 - 8 = 28. Above y = 4 each arm has a 2 by 2 tip, which leaves 20
        // for the base and the lower arms.
        Assert.Equal([4.0, 4.0, 20.0], cut.Pieces.Select(OutlineCheck.SignedArea).Order());
    }

    [Fact]
    public void A_segment_that_ends_in_the_gap_cuts_only_the_arm_it_crosses()
    {
        // The end at x = 3 lies between the arms, outside the polygon, so the left arm is fully
        // crossed while the right one stays joined to the base.
        Assert.True(PolygonCutter.TryCut(Cup, new Vector2(-1, 4), new Vector2(3, 4), out var cut));

        Assert.Equal(2, cut.Pieces.Count);
        Assert.Equal([new Vector2(0, 4), new Vector2(2, 4)], cut.CrossingPoints);
    }

    [Fact]
    public void The_winding_of_the_outline_does_not_change_the_cut()
    {
        var clockwise = Cup.Reverse().ToArray();

        Assert.True(PolygonCutter.TryCut(clockwise, new Vector2(-1, 4), new Vector2(7, 4), out var cut));

        // The areas stay positive for a clockwise outline, so the winding of the pieces does not
        // follow that of the input.
        Assert.Equal([4.0, 4.0, 20.0], cut.Pieces.Select(OutlineCheck.SignedArea).Order());
        // The first crossing point depends on the segment's direction, not on the order of the
        // corners.
        Assert.Equal(new Vector2(0, 4), cut.CrossingPoints[0]);
    }

    [Fact]
    public void A_cut_along_a_diagonal_keeps_both_corners_in_both_pieces()
    {
        Assert.True(PolygonCutter.TryCut(Square, new Vector2(-1, -1), new Vector2(5, 5), out var cut));

        Assert.Equal([new Vector2(0, 0), new Vector2(4, 4)], cut.CrossingPoints);
        // Where the cut meets an existing corner, that corner is used as it is. A second copy
        // beside it would give a piece more than three corners.
        Assert.All(cut.Pieces, piece =>
        {
            Assert.Equal(3, piece.Count);
            Assert.Contains(new Vector2(0, 0), piece);
            Assert.Contains(new Vector2(4, 4), piece);
        });
    }

    [Fact]
    public void A_cut_through_an_inward_corner_splits_at_that_corner_in_one_passage()
    {
        Assert.True(PolygonCutter.TryCut(Notched, new Vector2(-1, 2), new Vector2(5, 2), out var cut));

        // The cut touches the notch's tip at (2, 2), which parts the area above it into two pieces
        // although the segment never leaves the polygon.
        Assert.Equal(3, cut.Pieces.Count);
        // The tip is not reported as a crossing point; only the places where the segment enters
        // and leaves are.
        Assert.Equal([new Vector2(0, 2), new Vector2(4, 2)], cut.CrossingPoints);
        // Each upper piece is 2 wide at y = 2 and 1 wide at y = 4, so it covers 1.5 * 2 = 3; below
        // lies 4 * 2 = 8.
        Assert.Equal([3.0, 3.0, 8.0], cut.Pieces.Select(OutlineCheck.SignedArea).Order());
    }

    [Fact]
    public void A_segment_that_leaves_through_the_notch_and_comes_back_is_one_cut_per_passage()
    {
        Assert.True(PolygonCutter.TryCut(Notched, new Vector2(-1, 3.5f), new Vector2(5, 3.5f), out var cut));

        // At y = 3.5 the notch is open from x = 1.25 to x = 2.75, so the outline is crossed at 0,
        // 1.25, 2.75 and 4.
        Assert.Equal(4, cut.CrossingPoints.Count);
        Assert.Equal(3, cut.Pieces.Count);
        Assert.Equal(OutlineCheck.SignedArea(Notched), OutlineCheck.TotalArea(cut.Pieces), 4);
    }

    [Fact]
    public void Pieces_can_be_cut_again()
    {
        Assert.True(PolygonCutter.TryCut(Square, new Vector2(-1, 1), new Vector2(5, 1), out var first));
        // The larger piece is the block from y = 1 to y = 4, with an area of 12. Its lower side
        // was made by the first cut.
        var top = first.Pieces.MaxBy(OutlineCheck.SignedArea)!;

        Assert.True(PolygonCutter.TryCut(top, new Vector2(1, -1), new Vector2(1, 5), out var second));

        // The cut at x = 1 divides the 4 by 3 block into 1 * 3 and 3 * 3.
        Assert.Equal([3.0, 9.0], second.Pieces.Select(OutlineCheck.SignedArea).Order());
        Assert.Equal([new Vector2(1, 1), new Vector2(1, 4)], second.CrossingPoints);
    }

    [Fact]
    public void Repeated_and_straight_corners_in_the_outline_are_tolerated()
    {
        // Holds a doubled first corner, a corner halfway along the straight bottom side, and a
        // last point that closes the ring by repeating the first.
        Vector2[] untidy = [new(0, 0), new(0, 0), new(2, 0), new(4, 0), new(4, 4), new(0, 4), new(0, 0)];

        Assert.True(PolygonCutter.TryCut(untidy, new Vector2(-1, 1), new Vector2(5, 1), out var cut));

        Assert.Equal(2, cut.Pieces.Count);
        Assert.All(cut.Pieces, piece => Assert.True(OutlineCheck.IsSimple(piece)));
    }

    public static TheoryData<Vector2[]> OddOutlines => new()
    {
        Array.Empty<Vector2>(),
        new Vector2[] { new(0, 0), new(4, 4) },
        new Vector2[] { new(0, 0), new(2, 2), new(4, 4) },
        new Vector2[] { new(0, 0), new(4, 4), new(4, 0), new(0, 4) },
        new Vector2[] { new(0, 0), new(4, 0), new(float.NaN, 4), new(0, 4) },
        new Vector2[] { new(0, 0), new(4, 0), new(float.PositiveInfinity, 4), new(0, 4) },
        new Vector2[] { new(1, 1), new(1, 1), new(1, 1) },
        // A five-pointed star drawn in one stroke: every corner turns the same way, but the outline goes round twice.
        new Vector2[] { new(2, 4), new(0.8244f, 0.382f), new(3.902f, 2.618f), new(0.098f, 2.618f), new(3.1756f, 0.382f) },
    };

    /// <summary>
    /// The finite outlines with any points at all meet the line y = 1 between x = -1 and x = 5, so
    /// a refusal there cannot be put down to the segment missing them.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddOutlines))]
    public void Outlines_that_are_not_simple_polygons_are_never_cut(Vector2[] outline)
    {
        Assert.False(PolygonCutter.TryCut(outline, new Vector2(-1, 1), new Vector2(5, 1), out _));
    }

    /// <summary>
    /// A segment of no length, then one with a NaN and one with an infinite coordinate; the square
    /// itself is sound, so the segment alone must cause the refusal.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, -1, 1)]
    [InlineData(float.NaN, 1, 5, 1)]
    [InlineData(-1, 1, float.PositiveInfinity, 1)]
    public void Odd_segments_cut_nothing(float ax, float ay, float bx, float by)
    {
        Assert.False(PolygonCutter.TryCut(Square, new Vector2(ax, ay), new Vector2(bx, by), out _));
    }
}
