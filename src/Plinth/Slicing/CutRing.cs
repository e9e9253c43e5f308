using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// The outline with a corner added wherever an edge crosses the segment's line, and the list of corners that
/// lie on the segment, in order along it. Each corner is sorted to one side of the line, or onto it, once,
/// so every later decision agrees about it.
/// </summary>
internal sealed class CutRing
{
    private CutRing(List<Vector2> points, List<SegmentHit> hits)
    {
        Points = points;
        Hits = hits;
    }

    public IReadOnlyList<Vector2> Points { get; }

    public IReadOnlyList<SegmentHit> Hits { get; }

    public static CutRing Build(IReadOnlyList<Vector2> outline, Vector2 start, Vector2 end, double tolerance)
    {
        var length = Vector2.Distance(start, end);
        var distances = outline.Select(point => OutlineGeometry.Cross(start, end, point) / length).ToArray();
        var sides = distances.Select(distance => Math.Abs(distance) <= tolerance ? 0 : Math.Sign(distance)).ToArray();
        var points = new List<Vector2>();
        var hits = new List<SegmentHit>();
        for (var i = 0; i < outline.Count; i++)
        {
            var next = (i + 1) % outline.Count;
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
        return new CutRing(points, hits);
    }

    private static double Along(double x, double y, Vector2 start, Vector2 end)
    {
        double dx = (double)end.X - start.X, dy = (double)end.Y - start.Y;
        return ((x - start.X) * dx + (y - start.Y) * dy) / (dx * dx + dy * dy);
    }
}
