using Plinth.MonoGame.Text;

namespace Turnwise.Window.Tests.Unit;

/// <summary>Every character 10 pixels wide (bold ones 12), lines 20 pixels tall: easy to reckon by hand.</summary>
internal sealed class FixedWidthMetrics : ITextMetrics
{
    public const float CharacterWidth = 10f;
    public const float BoldCharacterWidth = 12f;

    public float LineHeight => 20f;

    public float Width(string text, bool bold) => text.EnumerateRunes().Count() * (bold ? BoldCharacterWidth : CharacterWidth);
}
