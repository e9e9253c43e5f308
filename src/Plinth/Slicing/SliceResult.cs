using System.Numerics;
using Plinth.Core;

namespace Plinth.Slicing;

/// <summary>One object that a cut split: the new piece objects and the world points where the cut entered and left it.</summary>
public sealed class SliceResult
{
    internal SliceResult(IReadOnlyList<GameObject> pieces, IReadOnlyList<Vector2> crossingPoints)
    {
        Pieces = pieces;
        CrossingPoints = crossingPoints;
    }

    public IReadOnlyList<GameObject> Pieces { get; }

    public IReadOnlyList<Vector2> CrossingPoints { get; }
}
