using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// How close counts as touching, relative to the outline's size, so a cut behaves the same at any scale.
/// Anything within <see cref="Length"/> of the segment's line is on it; a piece below <see cref="Area"/> is empty.
/// </summary>
internal readonly record struct CutTolerance(double Length, double Area)
{
    private const double RelativeLength = 1e-5;

    /// <summary>Null when the outline has no extent or holds a point that is not finite.</summary>
    public static CutTolerance? For(IReadOnlyList<Vector2> outline)
    {
        if (outline.Count == 0 || outline.Any(point => !float.IsFinite(point.X) || !float.IsFinite(point.Y)))
            return null;
        var min = outline.Aggregate(Vector2.Min);
        var max = outline.Aggregate(Vector2.Max);
        var size = (double)Math.Max(max.X - min.X, max.Y - min.Y);
        if (size == 0 || !double.IsFinite(size))
            return null;
        var length = size * RelativeLength;
        return new CutTolerance(length, 100 * length * length);
    }
}
