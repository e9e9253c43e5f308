using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// Plane geometry over outlines (closed rings of points). Arithmetic runs in double so that decisions
/// about float input stay consistent.
/// </summary>
internal static class OutlineGeometry
{
    /// <summary>Twice the signed area of the triangle (origin, a, b): positive when a to b turns counter-clockwise.</summary>
    public static double Cross(Vector2 origin, Vector2 a, Vector2 b) =>
        ((double)a.X - origin.X) * ((double)b.Y - origin.Y) - ((double)a.Y - origin.Y) * ((double)b.X - origin.X);

    /// <summary>
    /// In double: a float distance squares its sides first, which overflows for sides near 1e19 and
    /// vanishes for sides near 1e-22, where outlines still have a sound float area.
    /// </summary>
    public static double Distance(Vector2 a, Vector2 b) => Math.Sqrt(Square((double)b.X - a.X) + Square((double)b.Y - a.Y));

    /// <summary>Positive for a counter-clockwise outline.</summary>
    public static double SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var twiceArea = 0.0;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            twiceArea += (double)a.X * b.Y - (double)b.X * a.Y;
        }

        return twiceArea / 2;
    }

    /// <summary>Even-odd crossing test; meant for points that are clearly off the outline.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            if ((a.Y > point.Y) == (b.Y > point.Y))
                continue;
            var crossingX = a.X + ((double)point.Y - a.Y) * ((double)b.X - a.X) / ((double)b.Y - a.Y);
            if (point.X < crossingX)
                inside = !inside;
        }

        return inside;
    }

    public static double DistanceToOutline(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        // The square root keeps order, so the root of the least square is exactly the least distance: one root, not one per edge.
        var nearest = double.PositiveInfinity;
        for (var i = 0; i < outline.Length; i++)
            nearest = Math.Min(nearest, SquaredDistanceToSegment(point, outline[i], outline[(i + 1) % outline.Length]));
        return Math.Sqrt(nearest);
    }

    /// <summary>
    /// No two corners lie farther than <paramref name="margin"/> from the line through a and b on opposite
    /// sides: the line can touch the outline or run along it, never part it.
    /// </summary>
    public static bool StaysOnOneSide(ReadOnlySpan<Vector2> outline, Vector2 a, Vector2 b, double margin)
    {
        var length = Distance(a, b);
        var (left, right) = (false, false);
        foreach (var point in outline)
        {
            var distance = Cross(a, b, point) / length;
            left |= distance > margin;
            right |= distance < -margin;
            if (left && right)
                return false;
        }
        return true;
    }

    private static double SquaredDistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        double abX = (double)b.X - a.X, abY = (double)b.Y - a.Y;
        double apX = (double)point.X - a.X, apY = (double)point.Y - a.Y;
        var lengthSquared = abX * abX + abY * abY;
        var t = lengthSquared == 0 ? 0 : Math.Clamp((apX * abX + apY * abY) / lengthSquared, 0, 1);
        return Square(apX - t * abX) + Square(apY - t * abY);
    }

    /// <summary>True when no two edges meet except neighbours at their shared corner.</summary>
    public static bool IsSimple(ReadOnlySpan<Vector2> outline)
    {
        var count = outline.Length;
        if (count < 3)
            return false;
        // Rocks and their pieces are mostly convex: that is told in one pass, cheaper still than the sweep.
        if (IsConvexOnce(outline))
            return true;
        return count <= PairwiseSimplicity.MostCorners ? PairwiseSimplicity.IsSimple(outline) : SimplicitySweep.IsSimple(outline);
    }

    /// <summary>Sides numbered by their first corner follow each other round an outline of <paramref name="count"/> corners.</summary>
    internal static bool AreNeighbourSides(int first, int second, int count)
    {
        var (i, j) = first < second ? (first, second) : (second, first);
        return j == i + 1 || (i == 0 && j == count - 1);
    }

    /// <summary>
    /// Two neighbouring sides, numbered by their first corner, overlap. They are judged in the outline's
    /// order, the earlier side first, as they share exactly one corner.
    /// </summary>
    internal static bool NeighbourSidesOverlap(ReadOnlySpan<Vector2> outline, int first, int second)
    {
        var (i, j) = first < second ? (first, second) : (second, first);
        return NeighboursOverlap(outline[i], outline[i + 1], outline[j], outline[(j + 1) % outline.Length]);
    }

    /// <summary>Edges a-b and c-d share one corner; they overlap when they run back along each other.</summary>
    internal static bool NeighboursOverlap(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (shared, first, second) = b == c ? (b, a, d) : (a, b, c);
        return Cross(shared, first, second) == 0 && Dot(shared, first, second) > 0;
    }

    internal static bool SegmentsMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Most pairs of sides lie apart in x or y: told so without the four cross products.
        if (MathF.Max(a.X, b.X) < MathF.Min(c.X, d.X) || MathF.Max(c.X, d.X) < MathF.Min(a.X, b.X)
            || MathF.Max(a.Y, b.Y) < MathF.Min(c.Y, d.Y) || MathF.Max(c.Y, d.Y) < MathF.Min(a.Y, b.Y))
            return false;
        var abc = Math.Sign(Cross(a, b, c));
        var abd = Math.Sign(Cross(a, b, d));
        var cda = Math.Sign(Cross(c, d, a));
        var cdb = Math.Sign(Cross(c, d, b));
        if (abc * abd < 0 && cda * cdb < 0)
            return true;
        return (abc == 0 && WithinBox(c, a, b))
            || (abd == 0 && WithinBox(d, a, b))
            || (cda == 0 && WithinBox(a, c, d))
            || (cdb == 0 && WithinBox(b, c, d));
    }

    /// <summary>For a point already known to lie on the line through a and b: whether it lies between them.</summary>
    private static bool WithinBox(Vector2 point, Vector2 a, Vector2 b) =>
        point.X >= Math.Min(a.X, b.X) && point.X <= Math.Max(a.X, b.X)
        && point.Y >= Math.Min(a.Y, b.Y) && point.Y <= Math.Max(a.Y, b.Y);

    private static double Dot(Vector2 origin, Vector2 a, Vector2 b) =>
        ((double)a.X - origin.X) * ((double)b.X - origin.X) + ((double)a.Y - origin.Y) * ((double)b.Y - origin.Y);

    private static double Square(double value) => value * value;

    /// <summary>
    /// Every corner turns the same way, strictly, and the edges go round once: the x and the y of the
    /// edge direction each change sign exactly twice. Such an outline is convex and simple.
    /// </summary>
    private static bool IsConvexOnce(ReadOnlySpan<Vector2> outline)
    {
        var count = outline.Length;
        var turn = 0;
        var xFlips = new SignFlips();
        var yFlips = new SignFlips();
        for (var i = 0; i < count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % count];
            var c = outline[(i + 2) % count];
            var cross = Math.Sign(Cross(a, b, c));
            if (cross == 0 || (turn != 0 && cross != turn))
                return false;
            turn = cross;
            xFlips.Add(Math.Sign(b.X - a.X));
            yFlips.Add(Math.Sign(b.Y - a.Y));
        }
        return xFlips.RoundTheLoop == 2 && yFlips.RoundTheLoop == 2;
    }

    /// <summary>Counts the changes of sign in a closed run of signs, zeros left out.</summary>
    private struct SignFlips
    {
        private int _first;
        private int _last;
        private int _changes;

        public void Add(int sign)
        {
            if (sign == 0)
                return;
            if (_first == 0)
                _first = sign;
            else if (sign != _last)
                _changes++;
            _last = sign;
        }

        public readonly int RoundTheLoop => _changes + (_last != _first ? 1 : 0);
    }
}
