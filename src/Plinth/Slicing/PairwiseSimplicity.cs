using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// Simplicity told side against side. Every pair costs n² tests, less than the sweep's sorting for the
/// few corners of a rock; one side against all others tells whether a simple outline stays simple when
/// only that side is new, as when a chord closes a piece or a corner is added on a side.
/// </summary>
internal static class PairwiseSimplicity
{
    /// <summary>Up to this many corners every pair is tested; above, the sweep is cheaper.</summary>
    public const int MostCorners = 24;

    public static bool IsSimple(ReadOnlySpan<Vector2> outline)
    {
        for (var side = 0; side < outline.Length; side++)
        {
            if (!SideApart(outline, side, firstOther: side + 1))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Side <paramref name="side"/> (from corner <paramref name="side"/> to the next) has length and meets no
    /// other side except its neighbours at their shared corner.
    /// </summary>
    public static bool SideApart(ReadOnlySpan<Vector2> outline, int side) => SideApart(outline, side, firstOther: 0);

    /// <summary>Against the sides from <paramref name="firstOther"/> on: testing every pair takes each other side once.</summary>
    private static bool SideApart(ReadOnlySpan<Vector2> outline, int side, int firstOther)
    {
        var count = outline.Length;
        var (a, b) = (outline[side], outline[(side + 1) % count]);
        if (a == b)
            return false;
        for (var other = firstOther; other < count; other++)
        {
            if (other == side)
                continue;
            var meet = OutlineGeometry.AreNeighbourSides(side, other, count)
                ? OutlineGeometry.NeighbourSidesOverlap(outline, side, other)
                : OutlineGeometry.SegmentsMeet(a, b, outline[other], outline[(other + 1) % count]);
            if (meet)
                return false;
        }
        return true;
    }
}
