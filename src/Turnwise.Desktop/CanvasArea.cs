using System.Drawing;
using System.Numerics;
using Plinth.UI;

namespace Turnwise.Desktop;

/// <summary>Where the portrait canvas sits in a window: it keeps its shape, scaled to fit the window and centred.</summary>
internal static class CanvasArea
{
    public static RectangleF In(Vector2 window)
    {
        var size = Canvas.ReferenceResolution * Scale(window);
        var corner = (window - size) / 2f;
        return new RectangleF(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>The window pixel (y down) of a canvas point given in canvas units from its centre (y up).</summary>
    public static Vector2 ToWindow(Vector2 canvasPoint, Vector2 window) =>
        window / 2f + new Vector2(canvasPoint.X, -canvasPoint.Y) * Scale(window);

    private static float Scale(Vector2 window) =>
        MathF.Min(window.X / Canvas.ReferenceResolution.X, window.Y / Canvas.ReferenceResolution.Y);
}
