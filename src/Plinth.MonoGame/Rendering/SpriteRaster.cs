using System.Numerics;
using Plinth.Rendering;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// Coverage images of the procedural sprites (0 empty to 1 covered, row by row from the top) and
/// their halved copies for the mipmap chain, so a sprite drawn small keeps smooth edges.
/// </summary>
internal static class SpriteRaster
{
    public static float[] Coverage(SpriteId sprite, int size)
    {
        var coverage = new float[size * size];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var centre = new Vector2((column + 0.5f) / size, (row + 0.5f) / size);
                var distanceInTexels = SpriteShapes.SignedDistance(sprite, centre) * size;
                coverage[row * size + column] = Math.Clamp(0.5f - distanceInTexels, 0f, 1f);
            }
        }
        return coverage;
    }

    /// <summary>Averages each 2x2 block of a square image of an even side.</summary>
    public static float[] Halve(float[] image, int size)
    {
        var half = size / 2;
        var halved = new float[half * half];
        for (var row = 0; row < half; row++)
        {
            for (var column = 0; column < half; column++)
            {
                var topLeft = 2 * row * size + 2 * column;
                halved[row * half + column] =
                    (image[topLeft] + image[topLeft + 1] + image[topLeft + size] + image[topLeft + size + 1]) / 4f;
            }
        }
        return halved;
    }
}
