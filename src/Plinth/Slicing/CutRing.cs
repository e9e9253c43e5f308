using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// The outline with a corner added wherever an edge crosses the segment's line, and the list of corners that
/// lie on the segment, in order along it. Each corner is sorted to one side of the line, or onto it, once,
/// so every later decision agrees about it. Neighbouring ring corners on the line form a run; the outline
/// crosses the line there when the corners before and after the run lie on opposite sides.
/// </summary>
internal sealed class CutRing
{
    private const int StackCorners = 128;

    private const int MostAddedCornersToTestAlone = 8;

    private CutRing(Vector2[] points, List<SegmentHit> hits, List<bool> runCrosses, bool isSimple)
    {
        Points = points;
        Hits = hits;
        RunCrosses = runCrosses;
        IsSimple = isSimple;
    }

    public Vector2[] Points { get; }

    /// <summary>
    /// Whether the ring is simple. The outline it is built on is; a corner added on a side, rounded to float,
    /// changes only the two sides it joins, so only those are tested against the rest.
    /// </summary>
    public bool IsSimple { get; }

    public IReadOnlyList<SegmentHit> Hits { get; }

    /// <summary>For each run, whether the outline passes through the line there rather than touching it.</summary>
    public IReadOnlyList<bool> RunCrosses { get; }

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
        // A ring has at most twice the outline's corners.
        var ringSides = 2 * outline.Length <= StackCorners ? stackalloc int[2 * outline.Length] : new int[2 * outline.Length];
        var hits = new List<SegmentHit>(4);
        var added = new List<int>(2);
        for (var i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            points.Add(outline[i]);
            ringSides[points.Count - 1] = sides[i];
            if (sides[i] == 0)
                hits.Add(new SegmentHit(points.Count - 1, Along(outline[i].X, outline[i].Y, start, end), Run: -1));
            if (sides[i] * sides[next] >= 0)
                continue;
            var share = distances[i] / (distances[i] - distances[next]);
            var x = outline[i].X + share * ((double)outline[next].X - outline[i].X);
            var y = outline[i].Y + share * ((double)outline[next].Y - outline[i].Y);
            points.Add(new Vector2((float)x, (float)y));
            added.Add(points.Count - 1);
            ringSides[points.Count - 1] = 0;
            hits.Add(new SegmentHit(points.Count - 1, Along(x, y, start, end), Run: -1));
        }

        ringSides = ringSides[..points.Count];
        var runOf = ringSides.Length <= StackCorners ? stackalloc int[ringSides.Length] : new int[ringSides.Length];
        var runCrosses = Runs(ringSides, runOf);
        for (var i = 0; i < hits.Count; i++)
            hits[i] = hits[i] with { Run = runOf[hits[i].RingIndex] };
        hits.RemoveAll(hit => hit.Along is < 0 or > 1);
        hits.Sort((first, second) => first.Along.CompareTo(second.Along));
        var ring = points.ToArray();
        // Each added corner's two sides against all others is cheapest for a rock's few crossings; a line
        // across many spikes adds so many that the sweep over the whole ring is cheaper.
        var isSimple = added.Count <= MostAddedCornersToTestAlone ? SidesOfAddedCornersApart(ring, added) : OutlineGeometry.IsSimple(ring);
        return new CutRing(ring, hits, runCrosses, isSimple);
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

    /// <summary>Fills in the run of each ring corner on the line (-1 off it); says whether each run crosses the line.</summary>
    private static List<bool> Runs(ReadOnlySpan<int> sides, Span<int> runOf)
    {
        var count = sides.Length;
        runOf.Fill(-1);
        var crosses = new List<bool>(4);
        // Start the walk just after a corner off the line, so no run is cut in two by the ring's join.
        var first = sides.IndexOfAnyExcept(0);
        if (first < 0)
            return crosses;
        for (var step = 1; step <= count; step++)
        {
            var corner = (first + step) % count;
            if (sides[corner] != 0)
                continue;
            var previous = (corner + count - 1) % count;
            if (sides[previous] != 0)
                crosses.Add(false);
            runOf[corner] = crosses.Count - 1;
            var next = (corner + 1) % count;
            if (sides[next] != 0)
            {
                var before = corner;
                while (sides[before] == 0)
                    before = (before + count - 1) % count;
                crosses[^1] = sides[before] != sides[next];
            }
        }
        return crosses;
    }

    private static double Along(double x, double y, Vector2 start, Vector2 end)
    {
        double dx = (double)end.X - start.X, dy = (double)end.Y - start.Y;
        return ((x - start.X) * dx + (y - start.Y) * dy) / (dx * dx + dy * dy);
    }
}
