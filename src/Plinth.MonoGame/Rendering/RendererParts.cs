using Plinth.MonoGame.Text;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// What the renderer takes that needs no device: the sprites' pictures and the faces' own font chains.
/// Both are begun on other threads when this is made, so that they are ready once the window has opened.
/// </summary>
internal sealed class RendererParts
{
    private readonly Task<SpriteImages> _sprites = Task.Run(SpriteImages.Make);
    private readonly Task<FontFaces> _faces = Task.Run(FontFaces.WithOwnChains);

    /// <summary>The sprites' pictures, waited for if they are still being made.</summary>
    public SpriteImages Sprites => _sprites.GetAwaiter().GetResult();

    /// <summary>The faces; a missing font file is thrown here as it was found.</summary>
    public FontFaces Faces => _faces.GetAwaiter().GetResult();
}
