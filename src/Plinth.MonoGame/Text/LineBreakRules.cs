using System.Text;

namespace Plinth.MonoGame.Text;

/// <summary>
/// Where a line may wrap: after spaces, and on either side of a Chinese, Japanese or Korean
/// character, except before closing punctuation and after opening punctuation.
/// </summary>
internal static class LineBreakRules
{
    private const string ClosingPunctuation = ",.:;!?)]}%，。、：；！？）」』】》〉％";
    private const string OpeningPunctuation = "([{（「『【《〈";

    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\t';

    public static bool IsLineEnd(Rune rune) => rune.Value == '\n';

    public static bool MayBreakBetween(Rune before, Rune after)
    {
        if (IsSpace(after) || IsClosing(after) || IsOpening(before))
            return false;
        return IsSpace(before) || IsWideScript(before) || IsWideScript(after);
    }

    public static bool IsWideScript(Rune rune) => rune.Value switch
    {
        >= 0x2E80 and <= 0x303F => true, // CJK radicals, ideographic description, symbols and punctuation
        >= 0x3040 and <= 0x30FF => true, // kana
        >= 0x3100 and <= 0x9FFF => true, // bopomofo, Hangul compatibility, CJK extension A and unified ideographs
        >= 0xAC00 and <= 0xD7AF => true, // Hangul syllables
        >= 0xF900 and <= 0xFAFF => true, // CJK compatibility ideographs
        >= 0xFF00 and <= 0xFFEF => true, // full-width forms
        >= 0x20000 and <= 0x3FFFF => true, // CJK extensions B and beyond
        _ => false,
    };

    private static bool IsClosing(Rune rune) => rune.IsBmp && ClosingPunctuation.Contains((char)rune.Value, StringComparison.Ordinal);

    private static bool IsOpening(Rune rune) => rune.IsBmp && OpeningPunctuation.Contains((char)rune.Value, StringComparison.Ordinal);
}
