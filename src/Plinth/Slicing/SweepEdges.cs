using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// An outline's edges, each from its leftmost (then lowest) end to the other, and the order in which a
/// line sweeping from left to right passes them from below to above.
/// </summary>
internal sealed class SweepEdges
{
    private readonly Edge[] _edges;

    /// <summary>For an outline whose neighbouring corners are never one point: every edge has a length.</summary>
    public SweepEdges(ReadOnlySpan<Vector2> outline)
    {
        _edges = new Edge[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            _edges[i] = ComparePoints(a, b) < 0 ? new Edge(a, b) : new Edge(b, a);
        }
    }

    public int Count => _edges.Length;

    public Vector2 Left(int edge) => _edges[edge].Left;

    public Vector2 Right(int edge) => _edges[edge].Right;

    /// <summary>
    /// Which of two edges the sweep passes lower, judged where both exist: by the side of one edge on which
    /// the other's left end (or, at a shared left end, its right end) lies. Edges that do not cross keep this
    /// order for as long as both are in the sweep.
    /// </summary>
    public int CompareHeights(int first, int second)
    {
        if (first == second)
            return 0;
        var (a, b) = (_edges[first], _edges[second]);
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

    /// <summary>Left to right, then bottom to top.</summary>
    private static int ComparePoints(Vector2 a, Vector2 b)
    {
        var byX = a.X.CompareTo(b.X);
        return byX != 0 ? byX : a.Y.CompareTo(b.Y);
    }

    private readonly record struct Edge(Vector2 Left, Vector2 Right);
}
