using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Plinth.MonoGame.Text;

/// <summary>
/// Digits in columns of one width: each digit is centred in a cell as wide as the font's widest digit,
/// so a running clock or a count keeps its place as it changes. The faces' own tabular forms sit
/// behind an OpenType feature the rasteriser does not apply, so the cells are made here.
/// </summary>
internal sealed class TabularFigures
{
    private static readonly string[] Digits = [.. Enumerable.Range('0', 10).Select(digit => ((char)digit).ToString())];

    private readonly Dictionary<SpriteFontBase, float> _cells = [];

    // The pieces of the text last walked; texts are drawn one at a time, each frame.
    private readonly List<(string Piece, float X)> _pieces = [];

    public float Width(SpriteFontBase font, string text)
    {
        Walk(font, text, out var width);
        return width;
    }

    public void Draw(SpriteBatch batch, SpriteFontBase font, string text, XnaVector2 topLeft, XnaColor color)
    {
        foreach (var (piece, x) in Walk(font, text, out _))
        {
            var inset = IsDigit(piece) ? (Cell(font) - font.MeasureString(piece).X) / 2f : 0f;
            font.DrawText(batch, piece, new XnaVector2(topLeft.X + x + inset, topLeft.Y), color);
        }
    }

    /// <summary>Each digit, and each stretch of other characters, with its offset from the start; and the whole width.</summary>
    private List<(string Piece, float X)> Walk(SpriteFontBase font, string text, out float width)
    {
        _pieces.Clear();
        var x = 0f;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && !char.IsAsciiDigit(text[i]))
                continue;
            if (i > start)
            {
                var stretch = text[start..i];
                _pieces.Add((stretch, x));
                x += font.MeasureString(stretch).X;
            }
            if (i < text.Length)
            {
                _pieces.Add((Digits[text[i] - '0'], x));
                x += Cell(font);
            }
            start = i + 1;
        }
        width = x;
        return _pieces;
    }

    private static bool IsDigit(string piece) => piece.Length == 1 && char.IsAsciiDigit(piece[0]);

    private float Cell(SpriteFontBase font)
    {
        if (!_cells.TryGetValue(font, out var cell))
            _cells[font] = cell = WidestDigit(font);
        return cell;
    }

    // Apart from the cell's look-up, which runs for every digit drawn, so that it makes no closure.
    private static float WidestDigit(SpriteFontBase font) => Digits.Max(digit => font.MeasureString(digit).X);
}
