using System.Numerics;

namespace Plinth.Slicing;

/// <summary>A component shaped by an outline in its object's own coordinates; a cut hands each piece its part.</summary>
public interface IOutlineShape
{
    void SetOutline(IReadOnlyList<Vector2> outline);
}
