namespace Plinth.MonoGame.Placement;

/// <summary>
/// Chooses where the window opens: where it was last, if that still fits the display; otherwise a
/// portrait 9:16 window that takes at most about nine tenths of the display's usable height, centred.
/// </summary>
internal static class WindowFit
{
    public const float ShareOfHeight = 0.9f;
    public const int SmallestSide = 160;

    /// <param name="fallback">Where the display cannot be asked and no window is remembered, the size the game has always opened at.</param>
    public static WindowPlacement Choose(PixelRect? usable, WindowPlacement? remembered, WindowPlacement fallback)
    {
        if (usable is not { } display)
            return remembered ?? fallback;
        if (remembered is { } last && last.Width >= SmallestSide && last.Height >= SmallestSide
            && last.Width <= display.Width && last.Height <= display.Height)
        {
            var onDisplay = last.HasPosition && display.Contains(new PixelRect(last.X!.Value, last.Y!.Value, last.Width, last.Height));
            return onDisplay ? last : last with { X = null, Y = null };
        }
        return Portrait(display);
    }

    private static WindowPlacement Portrait(PixelRect display)
    {
        var height = (int)(display.Height * ShareOfHeight);
        var width = height * 9 / 16;
        // A display narrower than it is tall (a turned monitor) limits the width instead.
        var widest = (int)(display.Width * ShareOfHeight);
        if (width > widest)
        {
            width = widest;
            height = width * 16 / 9;
        }
        return new WindowPlacement(Math.Max(width, SmallestSide), Math.Max(height, SmallestSide));
    }
}
