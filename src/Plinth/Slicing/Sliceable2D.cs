using Plinth.Core;

namespace Plinth.Slicing;

/// <summary>
/// Marks its object as one a cut may split, while enabled. The object's shape is its
/// <see cref="Physics2D.PolygonCollider2D"/>; the layer decides which cuts may touch it.
/// </summary>
public sealed class Sliceable2D : Component
{
    /// <summary>0 to 31.</summary>
    public int Layer { get; set; }
}
