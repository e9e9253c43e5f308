using System.Drawing;
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.UI;

/// <summary>
/// Shows what lies below its object only inside the object's rectangle: the part of any graphic
/// outside it is not drawn and takes no pointer. Only the nearest mask above a graphic counts.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>Whether a screen point falls inside the mask's rectangle.</summary>
    public bool Shows(Vector2 screenPoint, Camera? camera) => ScreenPoints.RectangleContains((RectTransform)Transform, screenPoint, camera);

    /// <summary>The window pixels the mask leaves visible: its rectangle taken to the screen, as an upright box.</summary>
    public RectangleF ScreenBox(Matrix4x4 worldToScreen)
    {
        var rect = ((RectTransform)Transform).Rect;
        var toScreen = Transform.LocalToWorldMatrix * worldToScreen;
        var a = Vector3.Transform(new Vector3(rect.Min, 0f), toScreen);
        var b = Vector3.Transform(new Vector3(rect.Max, 0f), toScreen);
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
