namespace Plinth.Physics2D;

/// <summary>
/// Triangulates a simple counter-clockwise outline by cutting off ears, one at a time. Every pass over
/// the remaining corners either cuts an ear or gives up, so the work is bounded by the cube of the
/// corner count in the worst case and close to its square for ordinary outlines.
/// </summary>
internal static class EarClipping
{
    /// <summary>Triangles as corner indices, counter-clockwise; null when no ear can be found (rounding made the outline not quite simple).</summary>
    public static List<(int A, int B, int C)>? Triangles(Corner[] corners)
    {
        var count = corners.Length;
        var next = new int[count];
        var previous = new int[count];
        for (var i = 0; i < count; i++)
        {
            next[i] = (i + 1) % count;
            previous[i] = (i + count - 1) % count;
        }
        var tolerance = AreaTolerance(corners);
        var triangles = new List<(int, int, int)>(count - 2);
        var remaining = count;
        var corner = 0;
        var triedWithoutEar = 0;
        while (remaining > 3)
        {
            var (a, c) = (previous[corner], next[corner]);
            var turn = Corner.Turn(corners[a], corners[corner], corners[c]);
            var flat = Math.Abs(turn) <= tolerance;
            if (flat || (turn > 0 && IsEmpty(corners, next, a, corner, c, tolerance)))
            {
                // A flat corner adds nothing to the area; it is dropped without a triangle.
                if (!flat)
                    triangles.Add((a, corner, c));
                next[a] = c;
                previous[c] = a;
                remaining--;
                triedWithoutEar = 0;
                corner = a;
                continue;
            }
            if (++triedWithoutEar > remaining)
                return null;
            corner = c;
        }
        var last = (previous[corner], corner, next[corner]);
        if (Corner.Turn(corners[last.Item1], corners[last.Item2], corners[last.Item3]) > tolerance)
            triangles.Add(last);
        return triangles;
    }

    /// <summary>No other remaining corner lies inside the triangle a, b, c or on its sides.</summary>
    private static bool IsEmpty(Corner[] corners, int[] next, int a, int b, int c, double tolerance)
    {
        var (pa, pb, pc) = (corners[a], corners[b], corners[c]);
        for (var i = next[c]; i != a; i = next[i])
        {
            var p = corners[i];
            // Corners at the same place as the ear's (a pinched outline) do not block it.
            if (p == pa || p == pb || p == pc)
                continue;
            if (Corner.Turn(pa, pb, p) >= -tolerance && Corner.Turn(pb, pc, p) >= -tolerance && Corner.Turn(pc, pa, p) >= -tolerance)
                return false;
        }
        return true;
    }

    /// <summary>A turn this small is rounding, relative to the outline's extent.</summary>
    private static double AreaTolerance(Corner[] corners)
    {
        var width = corners.Max(p => p.X) - corners.Min(p => p.X);
        var height = corners.Max(p => p.Y) - corners.Min(p => p.Y);
        var extent = Math.Max(width, height);
        return extent * extent * 1e-12;
    }
}
