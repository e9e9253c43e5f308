using LM;

namespace Turnwise.Geometry;

/// <summary>Whether a point lies in a triangle, by comparing the triangle's area with the three areas the point cuts it into.</summary>
internal static class TriangleHitTest
{
    /// <summary>Points on an edge or a corner count as inside.</summary>
    public static bool IsPointInTriangle(LMVector2 p, LMVector2 p1, LMVector2 p2, LMVector2 p3)
    {
        var whole = TriangleArea(p1, p2, p3);
        var parts = TriangleArea(p, p2, p3) + TriangleArea(p1, p, p3) + TriangleArea(p1, p2, p);
        return FloatComparison.Approximately(whole, parts);
    }

    public static float TriangleArea(LMVector2 a, LMVector2 b, LMVector2 c) =>
        MathF.Abs((a.x * (b.y - c.y) + b.x * (c.y - a.y) + c.x * (a.y - b.y)) * 0.5f);
}
