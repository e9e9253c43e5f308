using System.Drawing;
using System.Numerics;
using System.Text;
using Plinth.Rendering;
using Color = Plinth.Rendering.Color;

namespace Plinth.MonoGame.Text;

/// <summary>
/// Lays a label's spans out in its box: wraps at the box width where <see cref="LineBreakRules"/>
/// allow, starts a new line at every '\n', and places the lines by the alignment.
/// </summary>
internal static class TextLayout
{
    private readonly record struct Segment(string Text, int Span, float Width);

    private sealed class Line
    {
        public List<Segment> Segments { get; } = [];

        public float Width { get; set; }

        // Spaces at the end of a line take no room when the line is aligned.
        public float TrailingSpaceWidth { get; set; }

        public float VisibleWidth => Width - TrailingSpaceWidth;
    }

    public static IReadOnlyList<PlacedRun> Arrange(IReadOnlyList<TextSpan> spans, RectangleF box, TextAlignment alignment, ITextMetrics metrics)
    {
        var lines = BreakIntoLines(spans, box.Width, metrics);
        var runs = new List<PlacedRun>();
        var top = box.Top + VerticalOffset(alignment, box.Height, lines.Count * metrics.LineHeight);
        foreach (var line in lines)
        {
            var x = box.Left + HorizontalOffset(alignment, box.Width, line.VisibleWidth);
            foreach (var run in MergeBySpan(line.Segments))
            {
                var span = spans[run.Span];
                runs.Add(new PlacedRun(run.Text, span.Color, span.Bold, new Vector2(x, top)));
                x += run.Width;
            }
            top += metrics.LineHeight;
        }
        return runs;
    }

    /// <summary>True when the text, wrapped in the box's width, fits its height and no line runs past its width.</summary>
    public static bool Fits(IReadOnlyList<TextSpan> spans, RectangleF box, ITextMetrics metrics)
    {
        var lines = BreakIntoLines(spans, box.Width, metrics);
        return lines.Count * metrics.LineHeight <= box.Height && lines.All(line => line.VisibleWidth <= box.Width);
    }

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

    private static IEnumerable<Segment> MergeBySpan(List<Segment> segments)
    {
        var index = 0;
        while (index < segments.Count)
        {
            var span = segments[index].Span;
            var text = new StringBuilder();
            var width = 0f;
            for (; index < segments.Count && segments[index].Span == span; index++)
            {
                text.Append(segments[index].Text);
                width += segments[index].Width;
            }
            yield return new Segment(text.ToString(), span, width);
        }
    }

    private static float HorizontalOffset(TextAlignment alignment, float boxWidth, float lineWidth) => alignment switch
    {
        TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => (boxWidth - lineWidth) / 2f,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => boxWidth - lineWidth,
        _ => 0f,
    };

    private static float VerticalOffset(TextAlignment alignment, float boxHeight, float textHeight) => alignment switch
    {
        TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => (boxHeight - textHeight) / 2f,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => boxHeight - textHeight,
        _ => 0f,
    };
}
