using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Plinth.Rendering;
using RectangleF = System.Drawing.RectangleF;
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

    // The last frame's texts in the order they were drawn.
    private readonly List<ArrangedText> _arranged = [];
    private int _nextText;

    public TextRenderer()
    {
        var files = new Dictionary<string, byte[]>();
        _regular = CreateFontSystem(BundledFonts.RegularFaces, files);
        _bold = CreateFontSystem(BundledFonts.BoldFaces, files);
    }

    /// <summary>Texts are matched to the last frame's by their place in the frame, so each frame starts counting again.</summary>
    public void BeginFrame() => _nextText = 0;

    public void Draw(SpriteBatch batch, DrawCommand command)
    {
        if (command.Spans is not { Count: > 0 } spans)
            return;
        var arranged = ArrangedFor(command, spans);
        var regular = _regular.GetFont(arranged.Size);
        var bold = _bold.GetFont(arranged.Size);
        foreach (var run in arranged.Runs)
        {
            var font = run.Bold ? bold : regular;
            font.DrawText(batch, run.Text, new XnaVector2(run.TopLeft.X, run.TopLeft.Y), Premultiplied(run.Color));
        }
    }

    private ArrangedText ArrangedFor(DrawCommand command, IReadOnlyList<TextSpan> spans)
    {
        var slot = _nextText++;
        if (slot < _arranged.Count && _arranged[slot].Describes(command))
            return _arranged[slot];
        var arranged = Arrange(command, spans);
        if (slot < _arranged.Count)
            _arranged[slot] = arranged;
        else
            _arranged.Add(arranged);
        return arranged;
    }

    private ArrangedText Arrange(DrawCommand command, IReadOnlyList<TextSpan> spans)
    {
        var size = MathF.Max(command.FontSize, SmallestFontSize);
        var smallest = MathF.Max(command.SmallestFittingFontSize, SmallestFontSize);
        var wrapped = WrapAt(size, spans, command.TextBox);
        // Enlarged text steps back towards its own size until it fits its box again.
        while (command.SmallestFittingFontSize > 0f && size > smallest && !wrapped.Fits)
        {
            size = MathF.Max(smallest, MathF.Floor(size * FitStep));
            wrapped = WrapAt(size, spans, command.TextBox);
        }
        return new ArrangedText(command, size, wrapped.Arrange(command.Alignment));
    }

    private WrappedText WrapAt(float size, IReadOnlyList<TextSpan> spans, RectangleF box) =>
        TextLayout.Wrap(spans, box, new FontStashMetrics(_regular.GetFont(size), _bold.GetFont(size)));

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
