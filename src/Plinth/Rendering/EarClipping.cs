using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Rendering;

/// <summary>
/// Splits a simple polygon, convex or concave, of either winding, into triangles by cutting off
/// ears: corners whose triangle with their two neighbours lies inside the polygon. Corners that add
/// no area (on a straight edge, or doubled) are dropped without a triangle.
/// </summary>
internal static class EarClipping
{
    /// <summary>Corner indices, three per triangle; none for fewer than three corners or no area.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> outline)
    {
        var winding = Math.Sign(OutlineGeometry.SignedArea(outline));
        if (outline.Length < 3 || winding == 0)
            return [];
        var ring = Enumerable.Range(0, outline.Length).ToList();
        var triangles = new List<int>((outline.Length - 2) * 3);
        var corner = 0;
        var triedSinceLastCut = 0;
        while (ring.Count >= 3)
        {
            corner %= ring.Count;
            var previous = ring[(corner + ring.Count - 1) % ring.Count];
            var current = ring[corner];
            var next = ring[(corner + 1) % ring.Count];
            var turn = winding * OutlineGeometry.Cross(outline[previous], outline[current], outline[next]);
            // A full round without an ear happens only to rounding on nearly straight corners: cut one anyway, so this ends.
            var stuck = triedSinceLastCut > ring.Count;
            if (turn == 0 || stuck || (turn > 0 && IsEar(outline, ring, corner, winding)))
            {
                if (turn != 0)
                    triangles.AddRange([previous, current, next]);
                ring.RemoveAt(corner);
                triedSinceLastCut = 0;
                continue;
            }
            corner++;
            triedSinceLastCut++;
        }
        return triangles.ToArray();
    }

    /// <summary>No other corner lies inside or on the triangle of this convex corner and its neighbours.</summary>
    private static bool IsEar(ReadOnlySpan<Vector2> outline, List<int> ring, int corner, int winding)
    {
        var count = ring.Count;
        var a = outline[ring[(corner + count - 1) % count]];
        var b = outline[ring[corner]];
        var c = outline[ring[(corner + 1) % count]];
        for (var offset = 2; offset < count - 1; offset++)
        {
            var p = outline[ring[(corner + offset) % count]];
            if (p == a || p == b || p == c)
                continue;
            if (winding * OutlineGeometry.Cross(a, b, p) >= 0 && winding * OutlineGeometry.Cross(b, c, p) >= 0 && winding * OutlineGeometry.Cross(c, a, p) >= 0)
                return false;
        }
        return true;
    }
}
