using System.Numerics;
using Plinth.Rendering;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// Coverage images of the procedural sprites (0 empty to 255 covered, a byte a texel, row by row from
/// the top) and their halved copies for the mipmap chain, so a sprite drawn small keeps smooth edges.
/// </summary>
internal static class SpriteRaster
{
    public static byte[] Coverage(SpriteId sprite, int size)
    {
        var coverage = new byte[size * size];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var centre = new Vector2((column + 0.5f) / size, (row + 0.5f) / size);
                var distanceInTexels = SpriteShapes.SignedDistance(sprite, centre) * size;
                coverage[row * size + column] = (byte)MathF.Round(Math.Clamp(0.5f - distanceInTexels, 0f, 1f) * byte.MaxValue);
            }
        }
        return coverage;
    }

    /// <summary>Averages each 2x2 block of a square image of an even side, rounding to the nearest.</summary>
    public static byte[] Halve(byte[] image, int size)
    {
        var half = size / 2;
        var halved = new byte[half * half];
        for (var row = 0; row < half; row++)
        {
            for (var column = 0; column < half; column++)
            {
                var topLeft = 2 * row * size + 2 * column;
                halved[row * half + column] =
                    (byte)((image[topLeft] + image[topLeft + 1] + image[topLeft + size] + image[topLeft + size + 1] + 2) / 4);
            }
        }
        return halved;
    }
}
