using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// The outcome of cutting one outline: the pieces' outlines (counter-clockwise) and the points where the
/// segment entered and left the outline, in order from the segment's first end to its second.
/// </summary>
public sealed class PolygonCut
{
    internal PolygonCut(IReadOnlyList<IReadOnlyList<Vector2>> pieces, IReadOnlyList<Vector2> crossingPoints)
    {
        Pieces = pieces;
        CrossingPoints = crossingPoints;
    }

    public IReadOnlyList<IReadOnlyList<Vector2>> Pieces { get; }

    public IReadOnlyList<Vector2> CrossingPoints { get; }
}
