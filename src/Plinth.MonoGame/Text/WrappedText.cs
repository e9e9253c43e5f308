using System.Drawing;
using System.Numerics;
using System.Text;
using Plinth.Rendering;

namespace Plinth.MonoGame.Text;

/// <summary>
/// A label's spans broken into lines for its box at one font size. Whether they fit the box and
/// where they go in it are both read from the same lines, so they are broken only once.
/// </summary>
internal sealed class WrappedText(IReadOnlyList<TextSpan> spans, RectangleF box, ITextMetrics metrics, IReadOnlyList<WrappedText.Line> lines)
{
    internal readonly record struct Segment(string Text, int Span, float Width);

    internal sealed class Line
    {
        public List<Segment> Segments { get; } = [];

        public float Width { get; set; }

        // Spaces at the end of a line take no room when the line is aligned.
        public float TrailingSpaceWidth { get; set; }

        public float VisibleWidth => Width - TrailingSpaceWidth;
    }

    /// <summary>True when the lines fit the box's height and none runs past its width.</summary>
    public bool Fits => lines.Count * metrics.LineHeight <= box.Height && lines.All(line => line.VisibleWidth <= box.Width);

    /// <summary>The box the lines cover once placed by the alignment, line height by widest visible width.</summary>
    public RectangleF InkBox(TextAlignment alignment)
    {
        var height = lines.Count * metrics.LineHeight;
        var width = lines.Max(line => line.VisibleWidth);
        var left = lines.Min(line => box.Left + HorizontalOffset(alignment, box.Width, line.VisibleWidth));
        return new RectangleF(left, box.Top + VerticalOffset(alignment, box.Height, height), width, height);
    }

    /// <summary>The lines placed in the box by the alignment, one run per span and line.</summary>
    public PlacedRun[] Arrange(TextAlignment alignment)
    {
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
        return [.. runs];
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
