using System.Drawing;

namespace Plinth.UI.Focus;

/// <summary>A focusable object as the keyboard sees it this frame: where it is on the screen (window pixels, y down).</summary>
public readonly record struct FocusCandidate(IFocusable Target, RectangleF Bounds)
{
    public float CentreX => Bounds.X + Bounds.Width / 2f;

    public float CentreY => Bounds.Y + Bounds.Height / 2f;
}
