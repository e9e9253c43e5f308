namespace Plinth.Slicing;

/// <summary>The two ends of a cut segment, each a point that is updated in place before every cut.</summary>
public sealed class PointPair
{
    private PointPair()
    {
    }

    public MutablePoint A { get; } = new();

    public MutablePoint B { get; } = new();

    /// <summary>A new pair whose points both start at the origin.</summary>
    public static PointPair Zero() => new();
}
