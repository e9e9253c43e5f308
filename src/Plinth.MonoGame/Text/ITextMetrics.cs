namespace Plinth.MonoGame.Text;

/// <summary>How wide a piece of text is and how tall a line is, at one font size.</summary>
internal interface ITextMetrics
{
    float Width(string text, bool bold);

    float LineHeight { get; }
}
