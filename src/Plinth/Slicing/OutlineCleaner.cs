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
        var points = WithoutFlatCorners(outline, tolerance.Length);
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

    /// <summary>
    /// Drops repeated corners and corners on the line through their neighbours: a straight corner adds
    /// nothing, and neither does a spike, which runs out and back along one line (its tip's neighbours may
    /// even be the same point). One pass with a stack, each corner pushed once and popped at most once, and
    /// a last pass round the join of the ring's ends.
    /// </summary>
    private static List<Vector2> WithoutFlatCorners(ReadOnlySpan<Vector2> outline, double tolerance)
    {
        var kept = new List<Vector2>(outline.Length);
        foreach (var point in outline)
            Push(kept, point, tolerance);
        // The ring closes: the first corners are judged again against the last ones, until nothing changes.
        var changed = true;
        while (changed && kept.Count >= 3)
        {
            changed = false;
            if (OutlineGeometry.Distance(kept[^1], kept[0]) <= tolerance || IsFlat(kept[^2], kept[^1], kept[0], tolerance))
            {
                kept.RemoveAt(kept.Count - 1);
                changed = true;
            }
            else if (IsFlat(kept[^1], kept[0], kept[1], tolerance))
            {
                kept.RemoveAt(0);
                changed = true;
            }
        }
        return kept;
    }

    private static void Push(List<Vector2> kept, Vector2 point, double tolerance)
    {
        if (kept.Count > 0 && OutlineGeometry.Distance(kept[^1], point) <= tolerance)
            return;
        while (kept.Count >= 2 && IsFlat(kept[^2], kept[^1], point, tolerance))
        {
            kept.RemoveAt(kept.Count - 1);
            // The tip of a spike gone, its two sides meet: the corner before is now repeated.
            if (OutlineGeometry.Distance(kept[^1], point) <= tolerance)
                return;
        }
        kept.Add(point);
    }

    /// <summary>The corner lies on the line through its neighbours, or they are one point.</summary>
    private static bool IsFlat(Vector2 previous, Vector2 corner, Vector2 next, double tolerance)
    {
        // The neighbours' distance serves both tests: one square root, not two.
        var span = OutlineGeometry.Distance(previous, next);
        return span <= tolerance || Math.Abs(OutlineGeometry.Cross(previous, next, corner)) / span <= tolerance;
    }
}
