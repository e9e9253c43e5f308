/*
 * Turns one string into a list of styled spans in a single left-to-right pass. Parse copies
 * characters into a buffer and, at each '<', has TryReadTag cut out a candidate tag and Apply
 * change the current style if it knows the tag. That style is a colour stack plus a bold depth,
 * both local to the call, so calls share only the read-only use of the colour table. Bold and
 * colour are tracked separately, so their tags may overlap, and an unclosed tag lasts to the end
 * of the text.
 */
using System.Globalization;
using System.Text;
using Plinth.Rendering;

namespace Plinth.UI;

/// <summary>
/// Reads a label's inline tags, &lt;b&gt;…&lt;/b&gt; and &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt;…&lt;/color&gt;,
/// into spans. Anything that is not a well-formed tag is shown as it is.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 0.5f, 0f),
        ["lime"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92156863f, 0.015686275f),
        ["orange"] = new(1f, 0.647f, 0f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    public static List<TextSpan> Parse(string text, Color baseColor)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<Color>();
        // The base colour stays at the bottom of the stack, since Apply pops only above it, so
        // Flush can always peek.
        colors.Push(baseColor);
        var boldDepth = 0;
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var end))
            {
                // The text so far keeps the style it had before the tag.
                Flush();
                if (Apply(tag, colors, ref boldDepth))
                {
                    i = end;
                    continue;
                }
            }
            // A refused tag gives up only its '<' here; scanning resumes just after it, so in
            // "<x<b>" the "<b>" still counts.
            pending.Append(text[i]);
            i++;
        }
        Flush();
        return spans;

        void Flush()
        {
            if (pending.Length == 0)
                return;
            var span = new TextSpan(pending.ToString(), colors.Peek(), boldDepth > 0);
            pending.Clear();
            // Text around a tag that changed nothing, or that was not a tag at all, stays one span.
            if (spans.Count > 0 && spans[^1] is var last && last.Color == span.Color && last.Bold == span.Bold)
                spans[^1] = last with { Text = last.Text + span.Text };
            else
                spans.Add(span);
        }
    }

    private static bool TryReadTag(string text, int start, out string tag, out int end)
    {
        var close = text.IndexOf('>', start + 1);
        tag = close < 0 ? "" : text[(start + 1)..close];
        end = close + 1;
        // False for "<>" and when no '>' follows; then close is -1 and end is 0, which the caller
        // must not use.
        return close > start + 1;
    }

    /// <summary>Applies a known tag and says whether it was one.</summary>
    private static bool Apply(string tag, Stack<Color> colors, ref int boldDepth)
    {
        switch (tag.ToLowerInvariant())
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                // A stray closing tag changes nothing but still returns true, so it is dropped
                // from the shown text.
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case "/color":
                if (colors.Count > 1)
                    colors.Pop();
                return true;
        }
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) || !TryParseColor(tag[6..].Trim('"'), out var color))
            return false;
        colors.Push(color);
        return true;
    }

    private static bool TryParseColor(string value, out Color color)
    {
        color = Color.White;
        if (NamedColors.TryGetValue(value, out color))
            return true;
        if (!value.StartsWith('#') || (value.Length != 7 && value.Length != 9)
            || !uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
            return false;
        // Six digits get full alpha in the low byte, so both forms unpack alike: #FF8000 becomes
        // 0xFF8000FF.
        if (value.Length == 7)
            bits = (bits << 8) | 0xFF;
        color = new Color((bits >> 24 & 0xFF) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }
}
