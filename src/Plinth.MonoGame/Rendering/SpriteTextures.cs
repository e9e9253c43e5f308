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
        foreach (var sprite in Enum.GetValues<SpriteId>())
            _textures[sprite] = sprite == SpriteId.None ? CreateWhite(device) : CreateSprite(device, images.LevelsOf(sprite));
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

    private static Texture2D CreateSprite(GraphicsDevice device, IReadOnlyList<XnaColor[]> levels)
    {
        var texture = new Texture2D(device, SpriteImages.Size, SpriteImages.Size, true, SurfaceFormat.Color);
        for (var level = 0; level < texture.LevelCount; level++)
            texture.SetData(level, null, levels[level], 0, levels[level].Length);
        return texture;
    }
}
