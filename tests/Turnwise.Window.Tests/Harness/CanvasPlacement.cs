using System.Numerics;

namespace Turnwise.Window.Tests.Harness;

/// <summary>
/// Where a point of the 1080 x 1920 portrait canvas (units from its centre, y up) lands in a window
/// that shows the canvas scaled to fit and centred.
/// </summary>
internal sealed class CanvasPlacement(int windowWidth, int windowHeight)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public float Scale { get; } = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);

    public (int X, int Y) ToWindow(Vector2 canvasPoint) =>
        ((int)MathF.Round(windowWidth / 2f + canvasPoint.X * Scale), (int)MathF.Round(windowHeight / 2f - canvasPoint.Y * Scale));

    /// <summary>A window point in the bar beside or above the canvas, or null when the canvas fills the window.</summary>
    public (int X, int Y)? InBar()
    {
        var spareWidth = windowWidth - CanvasWidth * Scale;
        var spareHeight = windowHeight - CanvasHeight * Scale;
        if (spareWidth >= 8f)
            return ((int)(spareWidth / 4f), windowHeight / 2);
        if (spareHeight >= 8f)
            return (windowWidth / 2, (int)(spareHeight / 4f));
        return null;
    }
}
