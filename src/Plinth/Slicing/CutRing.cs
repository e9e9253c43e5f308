using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// The outline with a corner added wherever an edge crosses the segment's line, and the list of corners that
/// lie on the segment, in order along it. Each corner is sorted to one side of the line, or onto it, once,
/// so every later decision agrees about it.
/// </summary>
internal sealed class CutRing
{
    private CutRing(Vector2[] points, List<SegmentHit> hits, bool isSimple)
    {
        Points = points;
        Hits = hits;
        IsSimple = isSimple;
    }

    public Vector2[] Points { get; }

    /// <summary>
    /// Whether the ring is simple. The outline it is built on is; a corner added on a side, rounded to float,
    /// changes only the two sides it joins, so only those are tested against the rest.
    /// </summary>
    public bool IsSimple { get; }

    public IReadOnlyList<SegmentHit> Hits { get; }

    private const int StackCorners = 128;

    public static CutRing Build(ReadOnlySpan<Vector2> outline, Vector2 start, Vector2 end, double tolerance)
    {
        var length = OutlineGeometry.Distance(start, end);
        // A rock's few corners fit on the stack; only outlines of many corners need the heap.
        var distances = outline.Length <= StackCorners ? stackalloc double[outline.Length] : new double[outline.Length];
        var sides = outline.Length <= StackCorners ? stackalloc int[outline.Length] : new int[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            distances[i] = OutlineGeometry.Cross(start, end, outline[i]) / length;
            sides[i] = Math.Abs(distances[i]) <= tolerance ? 0 : Math.Sign(distances[i]);
        }
        // A line through a convex outline adds two corners; more only for concave ones.
        var points = new List<Vector2>(outline.Length + 2);
        var hits = new List<SegmentHit>(4);
        var added = new List<int>(2);
        for (var i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            points.Add(outline[i]);
            if (sides[i] == 0)
                hits.Add(new SegmentHit(points.Count - 1, Along(outline[i].X, outline[i].Y, start, end)));
            if (sides[i] * sides[next] >= 0)
                continue;
            var share = distances[i] / (distances[i] - distances[next]);
            var x = outline[i].X + share * ((double)outline[next].X - outline[i].X);
            var y = outline[i].Y + share * ((double)outline[next].Y - outline[i].Y);
            points.Add(new Vector2((float)x, (float)y));
            added.Add(points.Count - 1);
            hits.Add(new SegmentHit(points.Count - 1, Along(x, y, start, end)));
        }

        hits.RemoveAll(hit => hit.Along is < 0 or > 1);
        hits.Sort((first, second) => first.Along.CompareTo(second.Along));
        var ring = points.ToArray();
        return new CutRing(ring, hits, SidesOfAddedCornersApart(ring, added));
    }

    private static bool SidesOfAddedCornersApart(Vector2[] ring, List<int> added)
    {
        foreach (var corner in added)
        {
            if (!PairwiseSimplicity.SideApart(ring, (corner + ring.Length - 1) % ring.Length) || !PairwiseSimplicity.SideApart(ring, corner))
                return false;
        }
        return true;
    }

    private static double Along(double x, double y, Vector2 start, Vector2 end)
    {
        double dx = (double)end.X - start.X, dy = (double)end.Y - start.Y;
        return ((x - start.X) * dx + (y - start.Y) * dy) / (dx * dx + dy * dy);
    }
}
