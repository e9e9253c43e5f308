using Plinth.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// The procedural sprites' pictures and their mipmap chains, white with premultiplied coverage so
/// the vertex colour tints them. They need no device, so they can be made while the window opens.
/// </summary>
internal sealed class SpriteImages
{
    public const int Size = 256;

    private readonly Dictionary<SpriteId, XnaColor[][]> _levels = [];

    private SpriteImages()
    {
        foreach (var sprite in Enum.GetValues<SpriteId>())
        {
            if (sprite != SpriteId.None)
                _levels[sprite] = Levels(sprite);
        }
    }

    public static SpriteImages Make() => new();

    /// <summary>The sprite's picture, then each halved copy down to one texel.</summary>
    public IReadOnlyList<XnaColor[]> LevelsOf(SpriteId sprite) => _levels[sprite];

    private static XnaColor[][] Levels(SpriteId sprite)
    {
        var levels = new List<XnaColor[]>();
        var coverage = SpriteRaster.Coverage(sprite, Size);
        for (var size = Size; ; size /= 2)
        {
            levels.Add(Array.ConvertAll(coverage, amount => new XnaColor(amount, amount, amount, amount)));
            if (size == 1)
                return [.. levels];
            coverage = SpriteRaster.Halve(coverage, size);
        }
    }
}
