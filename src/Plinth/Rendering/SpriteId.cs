namespace Plinth.Rendering;

/// <summary>
/// The pictures the game draws with. All are simple shapes that a backend makes procedurally,
/// so a texture is named, never loaded from an image file.
/// </summary>
public enum SpriteId
{
    /// <summary>No picture: the vertex colours alone.</summary>
    None,
    Disc,
    Ring,
    RoundedRectangle,
    /// <summary>A ring with a pointer mark at its right-hand side (angle 0).</summary>
    RingWithPointer,
}
