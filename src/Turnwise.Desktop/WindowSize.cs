using System.Globalization;

namespace Turnwise.Desktop;

/// <summary>A window size in pixels, written as WIDTHxHEIGHT.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Largest = 16384;

    public static readonly WindowSize Portrait = new(540, 960);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || !IsSensible(width) || !IsSensible(height))
            return false;
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";

    private static bool IsSensible(int pixels) => pixels is >= 1 and <= Largest;
}
