using System.Numerics;

namespace Plinth.Rendering;

/// <summary>
/// The edges of a band of constant width along a polyline: at each point, the mitre of the two
/// segments' normals, limited so that sharp corners do not spike.
/// </summary>
internal static class MitredBand
{
    private const float MitreLimit = 4f;

    /// <summary>
    /// Fills <paramref name="into"/> (emptied first) with the band's triangles, two per segment (one more
    /// segment closes a loop), as indices of its vertices, three per triangle: the left and right edge at
    /// point i are vertices 2i and 2i + 1.
    /// </summary>
    public static void Triangles(int pointCount, bool loop, List<int> into)
    {
        into.Clear();
        var segments = pointCount < 2 ? 0 : loop ? pointCount : pointCount - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = 2 * i;
            var b = 2 * ((i + 1) % pointCount);
            Add(into, a, b, b + 1);
            Add(into, b + 1, a + 1, a);
        }
    }

    /// <summary>The offset of the band's left edge at a point, for a half-width of 1; the right edge is its negative.</summary>
    public static Vector2 JoinOffset(IReadOnlyList<Vector2> points, int index, bool loop)
    {
        var count = points.Count;
        var hasPrevious = loop || index > 0;
        var hasNext = loop || index < count - 1;
        var before = hasPrevious ? Normal(points[(index - 1 + count) % count], points[index]) : Vector2.Zero;
        var after = hasNext ? Normal(points[index], points[(index + 1) % count]) : Vector2.Zero;
        // An end, or a repeated point, has one segment to follow: no mitre, so no spike.
        if (before == Vector2.Zero)
            return after;
        if (after == Vector2.Zero)
            return before;
        var mitre = before + after;
        if (mitre.LengthSquared() < 1e-8f)
            return before;
        mitre = Vector2.Normalize(mitre);
        var cosine = Vector2.Dot(mitre, before);
        return mitre / MathF.Max(cosine, 1f / MitreLimit);
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        return direction.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(-direction.Y, direction.X));
    }

    private static void Add(List<int> triangles, int first, int second, int third)
    {
        triangles.Add(first);
        triangles.Add(second);
        triangles.Add(third);
    }
}
