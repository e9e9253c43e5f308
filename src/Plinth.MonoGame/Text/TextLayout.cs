using System.Drawing;
using System.Text;
using Plinth.Rendering;
using static Plinth.MonoGame.Text.WrappedText;

namespace Plinth.MonoGame.Text;

/// <summary>
/// Breaks a label's spans into lines: wraps at the box width where <see cref="LineBreakRules"/>
/// allow and starts a new line at every '\n'. <see cref="WrappedText"/> places the lines.
/// </summary>
internal static class TextLayout
{
    /// <summary>Breaks the spans into lines that wrap at the box's width.</summary>
    public static WrappedText Wrap(IReadOnlyList<TextSpan> spans, RectangleF box, ITextMetrics metrics) =>
        new(spans, box, metrics, BreakIntoLines(spans, box.Width, metrics));

    private static List<Line> BreakIntoLines(IReadOnlyList<TextSpan> spans, float boxWidth, ITextMetrics metrics)
    {
        var lines = new List<Line> { new() };
        var wraps = boxWidth > 0f;
        foreach (var piece in Pieces(spans))
        {
            if (piece is null)
            {
                lines.Add(new Line());
                continue;
            }
            var segments = piece.ConvertAll(part => new Segment(part.Text, part.Span, metrics.Width(part.Text, spans[part.Span].Bold)));
            var width = segments.Sum(segment => segment.Width);
            var trailingSpaces = TrailingSpaceWidth(segments, spans, metrics);
            var line = lines[^1];
            if (wraps && line.Segments.Count > 0 && line.Width + width - trailingSpaces > boxWidth)
            {
                line = new Line();
                lines.Add(line);
            }
            line.Segments.AddRange(segments);
            line.Width += width;
            line.TrailingSpaceWidth = trailingSpaces;
        }
        return lines;
    }

    /// <summary>
    /// The text cut where lines may wrap. Each piece is a list of (text, span) parts, since a word
    /// can change colour midway; null stands for a forced line end.
    /// </summary>
    private static IEnumerable<List<(string Text, int Span)>?> Pieces(IReadOnlyList<TextSpan> spans)
    {
        var piece = new List<(string Text, int Span)>();
        var part = new StringBuilder();
        var partSpan = 0;
        Rune? previous = null;
        for (var spanIndex = 0; spanIndex < spans.Count; spanIndex++)
        {
            foreach (var rune in spans[spanIndex].Text.EnumerateRunes())
            {
                if (rune.Value == '\r')
                    continue;
                var endsLine = LineBreakRules.IsLineEnd(rune);
                if (endsLine || (previous is { } before && LineBreakRules.MayBreakBetween(before, rune)))
                {
                    FlushPart();
                    if (piece.Count > 0)
                        yield return piece;
                    piece = [];
                }
                if (endsLine)
                {
                    yield return null;
                    previous = null;
                    continue;
                }
                if (spanIndex != partSpan)
                    FlushPart();
                partSpan = spanIndex;
                // Nearly every rune is one char; only a pair of surrogates is worth a string of its own.
                if (rune.IsBmp)
                    part.Append((char)rune.Value);
                else
                    part.Append(rune.ToString());
                previous = rune;
            }
        }
        FlushPart();
        if (piece.Count > 0)
            yield return piece;

        void FlushPart()
        {
            if (part.Length == 0)
                return;
            piece.Add((part.ToString(), partSpan));
            part.Clear();
        }
    }

    private static float TrailingSpaceWidth(List<Segment> segments, IReadOnlyList<TextSpan> spans, ITextMetrics metrics)
    {
        var last = segments[^1];
        var trimmed = last.Text.TrimEnd(' ', '\t');
        if (trimmed.Length == last.Text.Length)
            return 0f;
        return last.Width - metrics.Width(trimmed, spans[last.Span].Bold);
    }
}
