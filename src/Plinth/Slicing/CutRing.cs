using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// The outline with a corner added wherever an edge crosses the segment's line, and the list of corners that
/// lie on the segment, in order along it. Each corner is sorted to one side of the line, or onto it, once,
/// so every later decision agrees about it.
/// </summary>
internal sealed class CutRing
{
    private CutRing(Vector2[] points, List<SegmentHit> hits)
    {
        Points = points;
        Hits = hits;
    }

    public Vector2[] Points { get; }

    public IReadOnlyList<SegmentHit> Hits { get; }

    public static CutRing Build(ReadOnlySpan<Vector2> outline, Vector2 start, Vector2 end, double tolerance)
    {
        var length = OutlineGeometry.Distance(start, end);
        var distances = new double[outline.Length];
        var sides = new int[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            distances[i] = OutlineGeometry.Cross(start, end, outline[i]) / length;
            sides[i] = Math.Abs(distances[i]) <= tolerance ? 0 : Math.Sign(distances[i]);
        }
        // A line through a convex outline adds two corners; more only for concave ones.
        var points = new List<Vector2>(outline.Length + 2);
        var hits = new List<SegmentHit>(4);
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
            hits.Add(new SegmentHit(points.Count - 1, Along(x, y, start, end)));
        }

        hits.RemoveAll(hit => hit.Along is < 0 or > 1);
        hits.Sort((first, second) => first.Along.CompareTo(second.Along));
        return new CutRing(points.ToArray(), hits);
    }

    private static double Along(double x, double y, Vector2 start, Vector2 end)
    {
        double dx = (double)end.X - start.X, dy = (double)end.Y - start.Y;
        return ((x - start.X) * dx + (y - start.Y) * dy) / (dx * dx + dy * dy);
    }
}
