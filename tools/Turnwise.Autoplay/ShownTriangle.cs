using System.Numerics;
using LM;
using Plinth.Rendering;

namespace Turnwise.Autoplay;

/// <summary>A triangle as it is drawn: its three corners in screen points and its colour.</summary>
public readonly record struct ShownTriangle(Vector2 P1, Vector2 P2, Vector2 P3, Color Color)
{
    public static ShownTriangle Of(ScreenReader screen, TriangleUGUI widget)
    {
        var triangle = widget.m_TrignleA;
        var node = widget.Transform;
        return new ShownTriangle(screen.ScreenPoint(node, triangle.m_P1.EngineVector), screen.ScreenPoint(node, triangle.m_P2.EngineVector),
            screen.ScreenPoint(node, triangle.m_P3.EngineVector), widget.Color);
    }

    public IReadOnlyList<Vector2> Corners => [P1, P2, P3];

    public Vector2 Centre => (P1 + P2 + P3) / 3f;

    /// <summary>Whether the other triangle has this one's colour and shape, wherever it is.</summary>
    public bool LooksLike(ShownTriangle other, float tolerance) =>
        Color == other.Color
        && Vector2.Distance(P2 - P1, other.P2 - other.P1) <= tolerance
        && Vector2.Distance(P3 - P1, other.P3 - other.P1) <= tolerance;

    /// <summary>Inside or on an edge.</summary>
    public bool Contains(Vector2 point)
    {
        var a = Cross(P1, P2, point);
        var b = Cross(P2, P3, point);
        var c = Cross(P3, P1, point);
        return (a >= 0f && b >= 0f && c >= 0f) || (a <= 0f && b <= 0f && c <= 0f);
    }

    /// <summary>Points spread over the inside, the centre first and then outwards towards the corners.</summary>
    public IEnumerable<Vector2> InsidePoints()
    {
        var centre = Centre;
        foreach (var towards in new[] { 0f, 0.3f, 0.55f, 0.75f })
            foreach (var corner in Corners)
                yield return Vector2.Lerp(centre, corner, towards);
        foreach (var edgeMiddle in new[] { (P1 + P2) / 2f, (P2 + P3) / 2f, (P3 + P1) / 2f })
            foreach (var towards in new[] { 0.4f, 0.7f })
                yield return Vector2.Lerp(centre, edgeMiddle, towards);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
