using FontStashSharp;

namespace Plinth.MonoGame.Text;

/// <summary>Text measures of the regular and bold fonts at one size.</summary>
internal sealed class FontStashMetrics(SpriteFontBase regularFont, SpriteFontBase boldFont) : ITextMetrics
{
    public float LineHeight => regularFont.LineHeight;

    public float Width(string text, bool bold) => (bold ? boldFont : regularFont).MeasureString(text).X;
}
