using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Plinth.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Plinth.MonoGame.Text;

/// <summary>Draws the draw list's text with the bundled fonts, rasterising glyphs as they are first needed.</summary>
internal sealed class TextRenderer : IDisposable
{
    // Below this a glyph is unreadable anyway, and a zero size would fail inside the rasteriser.
    private const float SmallestFontSize = 2f;

    private const float FitStep = 0.93f;

    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    public TextRenderer()
    {
        var files = new Dictionary<string, byte[]>();
        _regular = CreateFontSystem(BundledFonts.RegularFaces, files);
        _bold = CreateFontSystem(BundledFonts.BoldFaces, files);
    }

    public void Draw(SpriteBatch batch, DrawCommand command)
    {
        if (command.Spans is not { Count: > 0 } spans)
            return;
        var size = MathF.Max(command.FontSize, SmallestFontSize);
        var smallest = MathF.Max(command.SmallestFittingFontSize, SmallestFontSize);
        var regular = _regular.GetFont(size);
        var bold = _bold.GetFont(size);
        var metrics = new FontStashMetrics(regular, bold);
        // Enlarged text steps back towards its own size until it fits its box again.
        while (command.SmallestFittingFontSize > 0f && size > smallest && !TextLayout.Fits(spans, command.TextBox, metrics))
        {
            size = MathF.Max(smallest, MathF.Floor(size * FitStep));
            regular = _regular.GetFont(size);
            bold = _bold.GetFont(size);
            metrics = new FontStashMetrics(regular, bold);
        }
        foreach (var run in TextLayout.Arrange(spans, command.TextBox, command.Alignment, metrics))
        {
            var font = run.Bold ? bold : regular;
            font.DrawText(batch, run.Text, new XnaVector2(run.TopLeft.X, run.TopLeft.Y), Premultiplied(run.Color));
        }
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private static FontSystem CreateFontSystem(IReadOnlyList<string> faces, Dictionary<string, byte[]> files)
    {
        var system = new FontSystem();
        foreach (var face in faces)
        {
            if (!files.TryGetValue(face, out var data))
                files[face] = data = BundledFonts.Read(face);
            system.AddFont(data);
        }
        return system;
    }

    // Glyphs are stored with premultiplied alpha, so the tint must be premultiplied as well.
    private static XnaColor Premultiplied(Color color) =>
        new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
}
