using FontStashSharp;
using Plinth.Rendering;

namespace Plinth.MonoGame.Text;

/// <summary>
/// The bundled faces, and the size and lines a text command is laid out at: what the window draws
/// and what a layout check measures come from this one place.
/// </summary>
internal sealed class TextFitter(FontFaces faces) : IDisposable
{
    public TextFitter()
        : this(new FontFaces())
    {
    }

    // Below this a glyph is unreadable anyway, and a zero size would fail inside the rasteriser.
    private const float SmallestFontSize = 2f;

    private const float FitStep = 0.93f;

    /// <summary>The faces read so far.</summary>
    public FontFaces Faces { get; } = faces;

    public TabularFigures Figures { get; } = new();

    public SpriteFontBase Font(DrawCommand command, bool bold, FontReach reach, float size) => Faces.For(command.Face, bold, reach).GetFont(size);

    /// <summary>The size the text is drawn at, how far along its face's chain it reaches, and its lines at that size.</summary>
    public (float Size, FontReach Reach, WrappedText Lines) Fit(DrawCommand command, IReadOnlyList<TextSpan> spans)
    {
        var size = MathF.Max(command.FontSize, SmallestFontSize);
        var smallest = MathF.Max(command.SmallestFittingFontSize, SmallestFontSize);
        var reach = Faces.Reach(command.Face, spans);
        var wrapped = WrapAt(size, command, spans, reach);
        // A text that may shrink steps down until it fits its box.
        while (command.SmallestFittingFontSize > 0f && size > smallest && !wrapped.Fits)
        {
            size = MathF.Max(smallest, MathF.Floor(size * FitStep));
            wrapped = WrapAt(size, command, spans, reach);
        }
        return (size, reach, wrapped);
    }

    private WrappedText WrapAt(float size, DrawCommand command, IReadOnlyList<TextSpan> spans, FontReach reach)
    {
        var metrics = new FontStashMetrics(Font(command, false, reach, size), Font(command, true, reach, size), command.TabularFigures ? Figures : null);
        return TextLayout.Wrap(spans, command.TextBox, metrics);
    }

    public void Dispose() => Faces.Dispose();
}
