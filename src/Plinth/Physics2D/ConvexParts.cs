using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;

namespace Plinth.Physics2D;

/// <summary>
/// Splits an outline into the convex polygons the physics library can hold. The library keeps at most
/// <see cref="Settings.MaxPolygonVertices"/> corners per polygon and wraps each one in its convex hull,
/// so a concave or many-cornered outline handed over whole would silently change shape.
/// </summary>
internal static class ConvexParts
{
    /// <summary>The library cannot resolve anything much finer than its linear slop.</summary>
    private const float MinimumArea = Settings.LinearSlop * Settings.LinearSlop;

    /// <summary>Empty when the outline is not a simple polygon of usable size.</summary>
    public static List<Vertices> Of(Vertices outline)
    {
        var tidy = SimplifyTools.CollinearSimplify(SimplifyTools.MergeIdenticalPoints(outline), 0f);
        if (tidy.Count < 3 || tidy.GetArea() < MinimumArea || !tidy.IsSimple())
            return [];
        tidy.ForceCounterClockWise();
        if (IsUsable(tidy))
            return [tidy];
        return Triangulate.ConvexPartition(tidy, TriangulationAlgorithm.Bayazit, discardAndFixInvalid: true, tolerance: 0.001f, skipSanityChecks: false).Where(IsUsable).ToList();
    }

    private static bool IsUsable(Vertices part) =>
        part.Count >= 3 && part.Count <= Settings.MaxPolygonVertices && part.GetArea() >= MinimumArea && part.IsConvex();
}
