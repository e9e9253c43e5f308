using Microsoft.Xna.Framework.Graphics;
using Plinth.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// One texture per sprite, made at start-up from its picture (<see cref="SpriteImages"/>), mipmaps
/// included. <see cref="SpriteId.None"/> is a single white texel.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<SpriteId, Texture2D> _textures = [];

    public SpriteTextures(GraphicsDevice device, SpriteImages images)
    {
        // One buffer of texels for every level of every sprite: each is uploaded before the next is filled in.
        var texels = new XnaColor[SpriteImages.Size * SpriteImages.Size];
        foreach (var sprite in Enum.GetValues<SpriteId>())
            _textures[sprite] = sprite == SpriteId.None ? CreateWhite(device) : CreateSprite(device, images.LevelsOf(sprite), texels);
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

    private static Texture2D CreateSprite(GraphicsDevice device, IReadOnlyList<byte[]> levels, XnaColor[] texels)
    {
        var texture = new Texture2D(device, SpriteImages.Size, SpriteImages.Size, true, SurfaceFormat.Color);
        for (var level = 0; level < texture.LevelCount; level++)
        {
            var coverage = levels[level];
            for (var i = 0; i < coverage.Length; i++)
                texels[i] = new XnaColor(coverage[i], coverage[i], coverage[i], coverage[i]);
            texture.SetData(level, null, texels, 0, coverage.Length);
        }
        return texture;
    }
}
