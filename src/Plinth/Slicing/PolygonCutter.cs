using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Plinth.Slicing;

/// <summary>
/// Cuts a simple polygon (convex or concave, either winding) along a segment.
/// <para>
/// The polygon is cut only when the segment passes right through it: both ends must lie clearly outside
/// the outline. A segment that ends inside or on the outline, or misses it, cuts nothing. Each stretch of
/// the segment that runs through the inside splits a piece in two, so a concave polygon crossed twice
/// gives three pieces.
/// </para>
/// <para>
/// Corners on the segment: a segment that only touches a corner (or runs along an edge) from outside cuts
/// nothing there; a segment that enters or leaves through a corner cuts there and that corner belongs to
/// both pieces; a segment that passes through an inward (reflex) corner with the inside on both sides splits
/// at that corner, as two cuts meeting in it. Corners closer to the segment's line than a tiny fraction of
/// the polygon's size count as on it.
/// </para>
/// <para>
/// Pieces are counter-clockwise, simple and never empty; their areas add up to the polygon's. Input that is
/// not a simple polygon with an area (too few points, not finite, self-crossing) is never cut.
/// </para>
/// </summary>
public static class PolygonCutter
{
    public static bool TryCut(IReadOnlyList<Vector2> outline, Vector2 start, Vector2 end, [NotNullWhen(true)] out PolygonCut? cut)
    {
        cut = null;
        var corners = AsSpan(outline);
        if (OutlineBounds.Of(corners) is not { } bounds || CutTolerance.For(bounds) is not { } tolerance)
            return false;
        if (OutlineGeometry.Distance(start, end) <= tolerance.Length || Misses(corners, bounds, start, end, tolerance))
            return false;
        var polygon = OutlineCleaner.Clean(corners, tolerance);
        if (polygon is null || !IsClearlyOutside(polygon, start, tolerance) || !IsClearlyOutside(polygon, end, tolerance))
            return false;
        var ring = CutRing.Build(polygon, start, end, tolerance.Length);
        var splitter = new RingSplitter(ring.Points, ring.IsSimple, tolerance);
        var applied = new List<Chord>();
        for (var i = 0; i + 1 < ring.Hits.Count; i++)
        {
            if (ChordAfter(i, polygon, ring, start, end, tolerance) is { } chord && splitter.TrySplit(chord) == SplitOutcome.Split)
                applied.Add(chord);
        }

        if (applied.Count == 0)
            return false;
        cut = new PolygonCut(splitter.Pieces, CrossingPoints(applied, ring.Points));
        return true;
    }

    private static ReadOnlySpan<Vector2> AsSpan(IReadOnlyList<Vector2> outline) => outline switch
    {
        Vector2[] array => array,
        List<Vector2> list => CollectionsMarshal.AsSpan(list),
        _ => outline.ToArray(),
    };

    /// <summary>
    /// Most objects a cut is tried on lie well away from it: a segment whose box stays clear of the outline's, or
    /// whose line has every corner off to one side, finds nothing on the segment. Told before anything is built.
    /// </summary>
    private static bool Misses(ReadOnlySpan<Vector2> corners, OutlineBounds bounds, Vector2 start, Vector2 end, CutTolerance tolerance) =>
        !bounds.Meets(start, end, 2 * tolerance.Length) || OutlineGeometry.WhollyOnOneSide(corners, start, end, tolerance.Length);

    private static bool IsClearlyOutside(Vector2[] polygon, Vector2 point, CutTolerance tolerance) =>
        float.IsFinite(point.X) && float.IsFinite(point.Y)
        && OutlineGeometry.DistanceToOutline(polygon, point) > tolerance.Length
        && !OutlineGeometry.Contains(polygon, point);

    /// <summary>
    /// Between hit <paramref name="index"/> and the next the segment is wholly inside or wholly outside; its middle
    /// tells which. Null when outside; a short one can only trim off the needle of a corner just across the line.
    /// </summary>
    private static Chord? ChordAfter(int index, Vector2[] polygon, CutRing ring, Vector2 start, Vector2 end, CutTolerance tolerance)
    {
        var (from, to) = (ring.Hits[index], ring.Hits[index + 1]);
        if (from.RingIndex == to.RingIndex)
            return null;
        var middle = Vector2.Lerp(start, end, (float)((from.Along + to.Along) / 2));
        if (!OutlineGeometry.Contains(polygon, middle))
            return null;
        // Short, or with its middle hardly clear of the outline: a thin needle, or a run along a side.
        var isShort = (to.Along - from.Along) * OutlineGeometry.Distance(start, end) <= tolerance.Length
            || OutlineGeometry.DistanceToOutline(polygon, middle) <= tolerance.Length;
        return new Chord(from.RingIndex, to.RingIndex, isShort);
    }

    /// <summary>
    /// Chords that meet in a corner form one passage through the polygon; each passage contributes the point
    /// where it enters and the point where it leaves.
    /// </summary>
    private static Vector2[] CrossingPoints(List<Chord> chords, Vector2[] ring)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < chords.Count; i++)
        {
            if (i == 0 || chords[i - 1].End != chords[i].Start)
                points.Add(ring[chords[i].Start]);
            if (i == chords.Count - 1 || chords[i].End != chords[i + 1].Start)
                points.Add(ring[chords[i].End]);
        }

        return points.ToArray();
    }
}
