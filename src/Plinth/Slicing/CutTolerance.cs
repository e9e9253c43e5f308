namespace Plinth.Slicing;

/// <summary>
/// How close counts as touching, relative to the outline's size, so a cut behaves the same at any scale.
/// Anything within <see cref="Length"/> of the segment's line is on it; a piece below <see cref="Area"/> is empty.
/// </summary>
internal readonly record struct CutTolerance(double Length, double Area)
{
    private const double RelativeLength = 1e-5;

    /// <summary>Null when the outline has no extent.</summary>
    public static CutTolerance? For(OutlineBounds bounds)
    {
        var size = bounds.Size;
        if (size == 0 || !double.IsFinite(size))
            return null;
        var length = size * RelativeLength;
        return new CutTolerance(length, 100 * length * length);
    }
}
