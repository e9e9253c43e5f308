using System.Numerics;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Plinth.Tests.Slicing;

/// <summary>Checks outlines independently of the cutter's own geometry code.</summary>
internal static class OutlineCheck
{
    /// <summary>In double, so tiny pieces far from the origin are measured reliably.</summary>
    public static double SignedArea(IReadOnlyList<System.Numerics.Vector2> outline) =>
        outline.Select((point, i) => (point, next: outline[(i + 1) % outline.Count]))
            .Sum(edge => ((double)edge.point.X * edge.next.Y - (double)edge.next.X * edge.point.Y) / 2);

    /// <summary>The physics library's own test, so the cutter is not judged by itself.</summary>

    public static bool IsSimple(IReadOnlyList<System.Numerics.Vector2> outline) => ToVertices(outline).IsSimple();

    public static double TotalArea(IEnumerable<IReadOnlyList<System.Numerics.Vector2>> pieces) => pieces.Sum(SignedArea);

    private static Vertices ToVertices(IReadOnlyList<System.Numerics.Vector2> outline) =>
        new(outline.Select(point => new AetherVector2(point.X, point.Y)));
}
