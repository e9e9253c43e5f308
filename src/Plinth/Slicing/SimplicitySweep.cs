using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// Whether an outline's edges meet only where neighbours share a corner, told by sweeping a line across
/// the corners from left to right. Only edges next to each other in the sweep's order can be the first to
/// meet, so each edge is tested against the few it comes to lie beside: O(n log n) tests and comparisons
/// instead of the n² of testing every pair.
/// </summary>
/// <remarks>
/// The edges the line crosses are kept in a plain sorted list: adding or removing one moves the list's
/// tail in memory, linear in the edges crossed, but so cheaply that a balanced tree (tried: a treap) was
/// three to seven times slower up to 4,000 corners.
/// </remarks>
internal static class SimplicitySweep
{
    public static bool IsSimple(ReadOnlySpan<Vector2> outline)
    {
        var count = outline.Length;
        var edges = new Edge[count];
        var events = new (Vector2 Point, bool Starts, int Edge)[2 * count];
        for (var i = 0; i < count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % count]);
            if (a == b)
                return false;
            edges[i] = Before(a, b) ? new Edge(a, b) : new Edge(b, a);
            events[2 * i] = (edges[i].Left, true, i);
            events[2 * i + 1] = (edges[i].Right, false, i);
        }
        // Left to right; at one point, edges start before others end, so edges that only touch there still meet in the sweep.
        Array.Sort(events, (first, second) =>
        {
            var byPoint = ComparePoints(first.Point, second.Point);
            return byPoint != 0 ? byPoint : second.Starts.CompareTo(first.Starts);
        });

        var sweep = new List<int>(16);
        var order = Comparer<int>.Create((first, second) => CompareHeights(edges, first, second));
        foreach (var (_, starts, edge) in events)
        {
            if (starts)
            {
                var index = sweep.BinarySearch(edge, order);
                if (index < 0)
                    index = ~index;
                sweep.Insert(index, edge);
                if ((index > 0 && Meet(outline, edges, sweep[index - 1], edge)) || (index + 1 < sweep.Count && Meet(outline, edges, edge, sweep[index + 1])))
                    return false;
            }
            else
            {
                var index = sweep.IndexOf(edge);
                sweep.RemoveAt(index);
                if (index > 0 && index < sweep.Count && Meet(outline, edges, sweep[index - 1], sweep[index]))
                    return false;
            }
        }
        return true;
    }

    private static bool Meet(ReadOnlySpan<Vector2> outline, Edge[] edges, int first, int second)
    {
        var count = outline.Length;
        var (i, j) = first < second ? (first, second) : (second, first);
        var neighbours = j == i + 1 || (i == 0 && j == count - 1);
        // The outline's own direction matters for neighbours: they share exactly one corner.
        return neighbours
            ? OutlineGeometry.NeighboursOverlap(outline[i], outline[(i + 1) % count], outline[j], outline[(j + 1) % count])
            : OutlineGeometry.SegmentsMeet(edges[i].Left, edges[i].Right, edges[j].Left, edges[j].Right);
    }

    /// <summary>
    /// Which of two edges the sweep passes lower, judged where both exist: by the side of one edge on which
    /// the other's left end (or, at a shared left end, its right end) lies. Edges that do not cross keep this
    /// order for as long as both are in the sweep.
    /// </summary>
    private static int CompareHeights(Edge[] edges, int first, int second)
    {
        if (first == second)
            return 0;
        var (a, b) = (edges[first], edges[second]);
        var flip = 1;
        if (ComparePoints(b.Left, a.Left) < 0)
        {
            (a, b) = (b, a);
            flip = -1;
        }
        // b starts at or after a's left end, within a's span: b is higher when it lies to a's left.
        var side = Math.Sign(OutlineGeometry.Cross(a.Left, a.Right, b.Left));
        if (side == 0)
            side = Math.Sign(OutlineGeometry.Cross(a.Left, a.Right, b.Right));
        if (side == 0)
            return first.CompareTo(second);
        return -side * flip;
    }

    private static bool Before(Vector2 a, Vector2 b) => ComparePoints(a, b) < 0;

    private static int ComparePoints(Vector2 a, Vector2 b)
    {
        var byX = a.X.CompareTo(b.X);
        return byX != 0 ? byX : a.Y.CompareTo(b.Y);
    }

    /// <summary>An edge from its leftmost (then lowest) end to the other.</summary>
    private readonly record struct Edge(Vector2 Left, Vector2 Right);
}
