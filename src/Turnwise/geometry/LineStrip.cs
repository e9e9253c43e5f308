using System.Numerics;
using Plinth.Rendering;
using Plinth.UI;

namespace Turnwise.Geometry;

/// <summary>
/// A polyline of constant width as one strip of triangles, with mitred joins at its inner points.
/// Vertices carry no colour: the line's look comes from the graphic's material.
/// </summary>
internal static class LineStrip
{
    private const float DegreesToRadians = 0.017453292f;
    private const float MinimumDirectionLength = 0.00001f;

    // Offset edges closer to parallel than this have no useful crossing: near a straight line it
    // is ill-conditioned, near a turn back it lies absurdly far away.
    private const float ParallelSine = 1e-6f;

    /// <summary>Replaces the mesh with the strip; needs at least two points.</summary>
    public static void Fill(MeshBuilder vh, IReadOnlyList<Vector2> positions, float width)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(positions.Count, 2, nameof(positions));
        vh.Clear();
        if (positions.Count == 2)
        {
            FillSegment(vh, positions[0], positions[1], width);
            return;
        }
        var sides = Sides(positions, width);
        foreach (var side in sides)
            AddVertex(vh, side.Left);
        foreach (var side in sides)
            AddVertex(vh, side.Right);
        var n = sides.Count;
        for (var i = 0; i < n - 1; i++)
        {
            vh.AddTriangle(i, i + 1, n + i);
            vh.AddTriangle(i + 1, n + i + 1, n + i);
        }
    }

    /// <summary>The left and right edge point of the strip at each point of the polyline.</summary>
    private static List<(Vector2 Left, Vector2 Right)> Sides(IReadOnlyList<Vector2> positions, float width)
    {
        var last = positions.Count - 1;
        var sides = new List<(Vector2 Left, Vector2 Right)>(positions.Count) { AsPair(CalculateVerticalPoints(positions[0], positions[0], positions[1], width)) };
        for (var i = 1; i < last; i++)
            sides.Add(Corner(positions[i - 1], positions[i], positions[i + 1], width));
        sides.Add(AsPair(CalculateVerticalPoints(positions[last], positions[last - 1], positions[last], width)));
        return sides;
    }

    /// <summary>The points half the width beside <paramref name="po"/>, across the direction from <paramref name="pa"/> to <paramref name="pb"/>: left first, then right.</summary>
    public static Vector2[] CalculateVerticalPoints(Vector2 po, Vector2 pa, Vector2 pb, float wid)
    {
        var direction = pb - pa;
        var length = direction.Length();
        direction = length > MinimumDirectionLength ? direction / length : Vector2.Zero;
        var half = direction * (wid * 0.5f);
        return [po + CalculatePointRotate(half, 90f), po + CalculatePointRotate(half, 270f)];
    }

    /// <summary>
    /// <paramref name="f"/> turned by <paramref name="ang"/> degrees, the second diagonal entry negated;
    /// for the quarter turns used here that is the plain rotation within float error.
    /// </summary>
    public static Vector2 CalculatePointRotate(Vector2 f, float ang)
    {
        var radians = ang * DegreesToRadians;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Vector2(f.X * cos + f.Y * -sin, f.X * sin + f.Y * -cos);
    }

    /// <summary>Where the line through p1 and p2 crosses the line through p4 and p3; none when they are (all but) parallel or one of them is a single point.</summary>
    public static Vector2? CalculateLineCross(Vector2 p1, Vector2 p2, Vector2 p4, Vector2 p3)
    {
        var first = p2 - p1;
        var second = p3 - p4;
        var denominator = Cross(first, second);
        if (MathF.Abs(denominator) <= ParallelSine * first.Length() * second.Length())
            return null;
        var along = Cross(p4 - p1, second) / denominator;
        return p1 + first * along;
    }

    public static bool IsVector2Approximiate(Vector2 a, Vector2 b) =>
        FloatComparison.Approximately(a.X, b.X) && FloatComparison.Approximately(a.Y, b.Y);

    private static (Vector2 Left, Vector2 Right) Corner(Vector2 prev, Vector2 cur, Vector2 next, float width)
    {
        var before = CalculateVerticalPoints(prev, prev, cur, width);
        var incoming = CalculateVerticalPoints(cur, prev, cur, width);
        var after = CalculateVerticalPoints(next, cur, next, width);
        var outgoing = CalculateVerticalPoints(cur, cur, next, width);
        if (IsVector2Approximiate(incoming[0], outgoing[0]) && IsVector2Approximiate(incoming[1], outgoing[1]))
            return AsPair(incoming);

        // A line that turns straight back, or a segment of zero length, has no mitre: keep the
        // offsets of a segment that has a direction rather than letting infinities into the mesh.
        var fallback = prev == cur ? outgoing : incoming;
        return (CalculateLineCross(before[0], incoming[0], after[0], outgoing[0]) ?? fallback[0],
            CalculateLineCross(before[1], incoming[1], after[1], outgoing[1]) ?? fallback[1]);
    }

    private static void FillSegment(MeshBuilder vh, Vector2 start, Vector2 end, float width)
    {
        var atStart = CalculateVerticalPoints(start, start, end, width);
        var atEnd = CalculateVerticalPoints(end, start, end, width);
        AddVertex(vh, atStart[1]);
        AddVertex(vh, atStart[0]);
        AddVertex(vh, atEnd[0]);
        AddVertex(vh, atEnd[1]);
        vh.AddTriangle(0, 1, 2);
        vh.AddTriangle(0, 2, 3);
    }

    private static (Vector2 Left, Vector2 Right) AsPair(Vector2[] points) => (points[0], points[1]);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void AddVertex(MeshBuilder vh, Vector2 point) =>
        vh.AddVertex(new Vector3(point.X, point.Y, 0f), Color32.Clear, Vector2.Zero);
}
