using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// Whether an outline's edges meet only where neighbours share a corner, told by sweeping a line across
/// the corners from left to right. Only edges next to each other in the sweep's order can be the first to
/// meet, so each edge is tested against the few it comes to lie beside: O(n log n) tests and comparisons
/// instead of the n² of testing every pair.
/// </summary>
internal static class SimplicitySweep
{
    public static bool IsSimple(ReadOnlySpan<Vector2> outline) => FirstMeeting(outline) is null;

    /// <summary>
    /// Two edges (numbered by their first corner) that meet other than as neighbours at their shared corner,
    /// the same edge twice for one without length; null when the outline is simple.
    /// </summary>
    public static (int First, int Second)? FirstMeeting(ReadOnlySpan<Vector2> outline)
    {
        var count = outline.Length;
        for (var i = 0; i < count; i++)
        {
            if (outline[i] == outline[(i + 1) % count])
                return (i, i);
        }
        var edges = new SweepEdges(outline);
        // The corners left to right: each edge starts at one of its corners and ends at the other.
        var keys = new ulong[count];
        var corners = new int[count];
        for (var i = 0; i < count; i++)
        {
            keys[i] = SortKey(outline[i]);
            corners[i] = i;
        }
        Array.Sort(keys, corners);

        var crossed = new CrossedEdges(edges);
        for (var first = 0; first < count;)
        {
            var end = first + 1;
            while (end < count && keys[end] == keys[first])
                end++;
            // At one point, edges start before others end, so edges that only touch there still meet in the sweep.
            for (var i = first; i < end; i++)
            {
                if (StartEdgesAt(outline, edges, crossed, corners[i]) is { } meeting)
                    return meeting;
            }
            for (var i = first; i < end; i++)
            {
                if (EndEdgesAt(outline, edges, crossed, corners[i]) is { } meeting)
                    return meeting;
            }
            first = end;
        }
        return null;
    }

    /// <summary>Adds the edges that start at the corner; gives one that meets a neighbour, with that neighbour.</summary>
    private static (int, int)? StartEdgesAt(ReadOnlySpan<Vector2> outline, SweepEdges edges, CrossedEdges crossed, int corner) =>
        StartIfLeftEnd(outline, edges, crossed, EdgeInto(corner, outline.Length), corner) ?? StartIfLeftEnd(outline, edges, crossed, corner, corner);

    /// <summary>Removes the edges that end at the corner; gives two that come to lie together and meet.</summary>
    private static (int, int)? EndEdgesAt(ReadOnlySpan<Vector2> outline, SweepEdges edges, CrossedEdges crossed, int corner) =>
        EndIfRightEnd(outline, edges, crossed, EdgeInto(corner, outline.Length), corner) ?? EndIfRightEnd(outline, edges, crossed, corner, corner);

    private static (int, int)? StartIfLeftEnd(ReadOnlySpan<Vector2> outline, SweepEdges edges, CrossedEdges crossed, int edge, int corner)
    {
        if (edges.Left(edge) != outline[corner])
            return null;
        var (below, above) = crossed.Add(edge);
        if (below >= 0 && Meet(outline, edges, below, edge))
            return (below, edge);
        if (above >= 0 && Meet(outline, edges, edge, above))
            return (edge, above);
        return null;
    }

    private static (int, int)? EndIfRightEnd(ReadOnlySpan<Vector2> outline, SweepEdges edges, CrossedEdges crossed, int edge, int corner)
    {
        if (edges.Right(edge) != outline[corner])
            return null;
        var (below, above) = crossed.Remove(edge);
        return below >= 0 && above >= 0 && Meet(outline, edges, below, above) ? (below, above) : null;
    }

    private static int EdgeInto(int corner, int count) => (corner + count - 1) % count;

    private static bool Meet(ReadOnlySpan<Vector2> outline, SweepEdges edges, int first, int second)
    {
        var (i, j) = first < second ? (first, second) : (second, first);
        return OutlineGeometry.AreNeighbourSides(i, j, outline.Length)
            ? OutlineGeometry.NeighbourSidesOverlap(outline, i, j)
            : OutlineGeometry.SegmentsMeet(edges.Left(i), edges.Right(i), edges.Left(j), edges.Right(j));
    }

    /// <summary>A key whose order as a number is the points' order: by x, then by y.</summary>
    private static ulong SortKey(Vector2 point) => (ulong)Ordered(point.X) << 32 | Ordered(point.Y);

    /// <summary>A float's bits turned so that they count up as the float does; -0 is 0, as it compares.</summary>
    private static uint Ordered(float value)
    {
        var bits = value == 0 ? 0u : BitConverter.SingleToUInt32Bits(value);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
    }
}
