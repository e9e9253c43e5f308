using Plinth.Rendering;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// The procedural sprites' coverage and its mipmap chain, a byte a texel; the textures made from them
/// are white with premultiplied coverage, so the vertex colour tints them. They need no device, so they
/// can be made while the window opens.
/// </summary>
internal sealed class SpriteImages
{
    public const int Size = 256;

    private readonly Dictionary<SpriteId, byte[][]> _levels = [];

    private SpriteImages()
    {
        foreach (var sprite in Enum.GetValues<SpriteId>())
        {
            if (sprite != SpriteId.None)
                _levels[sprite] = Levels(sprite);
        }
    }

    public static SpriteImages Make() => new();

    /// <summary>The sprite's coverage, then each halved copy down to one texel.</summary>
    public IReadOnlyList<byte[]> LevelsOf(SpriteId sprite) => _levels[sprite];

    private static byte[][] Levels(SpriteId sprite)
    {
        var levels = new List<byte[]>();
        var coverage = SpriteRaster.Coverage(sprite, Size);
        for (var size = Size; ; size /= 2)
        {
            levels.Add(coverage);
            if (size == 1)
                return [.. levels];
            coverage = SpriteRaster.Halve(coverage, size);
        }
    }
}
