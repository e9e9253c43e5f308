using Microsoft.Xna.Framework.Graphics;
using Plinth.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// One texture per sprite, made at start-up from the sprite's shape: white with premultiplied
/// coverage, so the vertex colour tints it. <see cref="SpriteId.None"/> is a single white texel.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int SpriteSize = 256;

    private readonly Dictionary<SpriteId, Texture2D> _textures = [];

    public SpriteTextures(GraphicsDevice device)
    {
        foreach (var sprite in Enum.GetValues<SpriteId>())
            _textures[sprite] = sprite == SpriteId.None ? CreateWhite(device) : CreateSprite(device, sprite);
    }

    public Texture2D this[SpriteId sprite] => _textures[sprite];

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            texture.Dispose();
        _textures.Clear();
    }

    private static Texture2D CreateWhite(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        texture.SetData([XnaColor.White]);
        return texture;
    }

    private static Texture2D CreateSprite(GraphicsDevice device, SpriteId sprite)
    {
        var texture = new Texture2D(device, SpriteSize, SpriteSize, true, SurfaceFormat.Color);
        var coverage = SpriteRaster.Coverage(sprite, SpriteSize);
        var size = SpriteSize;
        for (var level = 0; level < texture.LevelCount; level++)
        {
            texture.SetData(level, null, ToPremultipliedWhite(coverage), 0, coverage.Length);
            if (size > 1)
            {
                coverage = SpriteRaster.Halve(coverage, size);
                size /= 2;
            }
        }
        return texture;
    }

    private static XnaColor[] ToPremultipliedWhite(float[] coverage) =>
        Array.ConvertAll(coverage, amount => new XnaColor(amount, amount, amount, amount));
}
