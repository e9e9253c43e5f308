using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Plinth.Rendering;

namespace Plinth.UI.Focus;

/// <summary>
/// The frame drawn around the focused object: a bright band with a dark edge outside it, so it
/// shows on light and dark backgrounds alike, a little clear of the object's own edge.
/// </summary>
internal sealed class FocusRing
{
    // Canvas units; scaled to the window with the canvas.
    private const float Gap = 10f;
    private const float Width = 8f;
    private const float EdgeWidth = 4f;
    private const float MinimumPixels = 2f;

    public Color Color { get; set; } = FocusNavigator.DefaultRingColor;

    public Color EdgeColor { get; set; } = new(0.05f, 0.05f, 0.08f, 0.9f);

    public void Draw(DrawList drawList, RectangleF bounds, float pixelsPerUnit)
    {
        var gap = Gap * pixelsPerUnit;
        var width = MathF.Max(Width * pixelsPerUnit, MinimumPixels);
        var edge = MathF.Max(EdgeWidth * pixelsPerUnit, 1f);
        var inner = RectangleF.Inflate(bounds, gap, gap);
        var outer = RectangleF.Inflate(inner, width, width);
        Frame(drawList, RectangleF.Inflate(outer, edge, edge), outer, EdgeColor.ToColor32());
        Frame(drawList, outer, inner, Color.ToColor32());
    }

    // Four bands between an outer and an inner rectangle.
    private static void Frame(DrawList drawList, RectangleF outer, RectangleF inner, Color32 color)
    {
        Band(drawList, outer.Left, outer.Top, outer.Right, inner.Top, color);
        Band(drawList, outer.Left, inner.Bottom, outer.Right, outer.Bottom, color);
        Band(drawList, outer.Left, inner.Top, inner.Left, inner.Bottom, color);
        Band(drawList, inner.Right, inner.Top, outer.Right, inner.Bottom, color);
    }

    private static void Band(DrawList drawList, float left, float top, float right, float bottom, Color32 color)
    {
        var first = drawList.BeginTriangles(SpriteId.None);
        drawList.AddVertex(new DrawVertex(new Vector2(left, top), color, Vector2.Zero));
        drawList.AddVertex(new DrawVertex(new Vector2(right, top), color, Vector2.Zero));
        drawList.AddVertex(new DrawVertex(new Vector2(right, bottom), color, Vector2.Zero));
        drawList.AddVertex(new DrawVertex(new Vector2(left, bottom), color, Vector2.Zero));
        drawList.AddTriangle(first, first + 1, first + 2);
        drawList.AddTriangle(first, first + 2, first + 3);
    }
}
