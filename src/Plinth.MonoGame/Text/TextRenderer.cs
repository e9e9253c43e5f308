using Microsoft.Xna.Framework.Graphics;
using Plinth.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Plinth.MonoGame.Text;

/// <summary>Draws the draw list's text with the bundled fonts, loading a face and rasterising its glyphs as they are first needed.</summary>
internal sealed class TextRenderer(FontFaces faces) : IDisposable
{
    private readonly TextFitter _fitter = new(faces);

    // The last frame's texts in the order they were drawn.
    private readonly List<ArrangedText> _arranged = [];
    private int _nextText;

    /// <summary>The faces read so far.</summary>
    internal FontFaces Faces => _fitter.Faces;

    /// <summary>Texts are matched to the last frame's by their place in the frame, so each frame starts counting again.</summary>
    public void BeginFrame() => _nextText = 0;

    public void Draw(SpriteBatch batch, DrawCommand command)
    {
        if (command.Spans is not { Count: > 0 } spans)
            return;
        var arranged = ArrangedFor(command, spans);
        var regular = _fitter.Font(command, false, arranged.Reach, arranged.Size);
        var bold = _fitter.Font(command, true, arranged.Reach, arranged.Size);
        foreach (var run in arranged.Runs)
        {
            var font = run.Bold ? bold : regular;
            var at = new XnaVector2(run.TopLeft.X, run.TopLeft.Y);
            if (command.TabularFigures)
                _fitter.Figures.Draw(batch, font, run.Text, at, Premultiplied(run.Color));
            else
                font.DrawText(batch, run.Text, at, Premultiplied(run.Color));
        }
    }

    private ArrangedText ArrangedFor(DrawCommand command, IReadOnlyList<TextSpan> spans)
    {
        var slot = _nextText++;
        if (slot < _arranged.Count && _arranged[slot].Describes(command))
            return _arranged[slot];
        var (size, reach, lines) = _fitter.Fit(command, spans);
        var arranged = new ArrangedText(command, size, reach, lines.Arrange(command.Alignment));
        if (slot < _arranged.Count)
            _arranged[slot] = arranged;
        else
            _arranged.Add(arranged);
        return arranged;
    }

    public void Dispose() => _fitter.Dispose();

    // Glyphs are stored with premultiplied alpha, so the tint must be premultiplied as well.
    private static XnaColor Premultiplied(Color color) =>
        new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
}
