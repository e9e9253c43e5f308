using System.Numerics;
using System.Runtime.InteropServices;

namespace Plinth.Slicing;

/// <summary>
/// Turns a given outline into one the cutter can trust: no repeated corners, no straight or spiked corners,
/// counter-clockwise, simple and with an area.
/// </summary>
internal static class OutlineCleaner
{
    /// <summary>Null when what is left is not a simple polygon with an area.</summary>
    public static Vector2[]? Clean(ReadOnlySpan<Vector2> outline, CutTolerance tolerance)
    {
        var points = new List<Vector2>(outline.Length);
        points.AddRange(outline);
        DropRepeatedPoints(points, tolerance.Length);
        DropStraightCorners(points, tolerance.Length);
        if (points.Count < 3)
            return null;
        var span = CollectionsMarshal.AsSpan(points);
        var area = OutlineGeometry.SignedArea(span);
        if (Math.Abs(area) < tolerance.Area || !OutlineGeometry.IsSimple(span))
            return null;
        if (area < 0)
            span.Reverse();
        return span.ToArray();
    }

    private static void DropRepeatedPoints(List<Vector2> points, double tolerance)
    {
        for (var i = points.Count - 1; i >= 0 && points.Count > 1; i--)
        {
            var next = points[(i + 1) % points.Count];
            if (Vector2.Distance(points[i], next) <= tolerance)
                points.RemoveAt(i);
        }
    }

    /// <summary>A corner on the line through its neighbours adds no area: it is either straight or a spike.</summary>
    private static void DropStraightCorners(List<Vector2> points, double tolerance)
    {
        var removed = true;
        while (removed && points.Count >= 3)
        {
            removed = false;
            for (var i = 0; i < points.Count && points.Count >= 3; i++)
            {
                var previous = points[(i + points.Count - 1) % points.Count];
                var next = points[(i + 1) % points.Count];
                if (OutlineGeometry.DistanceToLine(points[i], previous, next) > tolerance)
                    continue;
                points.RemoveAt(i);
                removed = true;
            }
        }
    }
}
