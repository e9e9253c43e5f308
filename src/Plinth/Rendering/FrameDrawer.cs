using System.Drawing;
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.UI;

namespace Plinth.Rendering;

/// <summary>Builds the frame's draw list: the world through the main camera, then the canvases in order, then the focus ring.</summary>
internal sealed class FrameDrawer(Engine engine)
{
    // Kept from frame to frame, so drawing makes no lists of its own.
    private readonly List<MaskedGraphic> _graphics = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<(float Depth, long Order, IWorldDrawable Drawable)> _drawables = [];

    public void FitCanvases()
    {
        CanvasTraversal.CanvasesInDrawOrder(engine, _canvases);
        foreach (var canvas in _canvases)
            canvas.Fit();
    }

    public void Draw(DrawList drawList)
    {
        var camera = engine.MainCamera;
        if (camera is not null)
            DrawWorld(drawList, camera);

        CanvasTraversal.CanvasesInDrawOrder(engine, _canvases);
        foreach (var canvas in _canvases)
        {
            _graphics.Clear();
            CanvasTraversal.CollectGraphics(canvas.Transform, _graphics);
            var worldToScreen = canvas.WorldToScreenMatrix;
            // The graphics under one mask come one after another: its box is worked out once for them all.
            RectMask? lastMask = null;
            RectangleF? clip = null;
            foreach (var (graphic, mask) in _graphics)
            {
                if (mask != lastMask)
                {
                    lastMask = mask;
                    clip = mask?.ScreenBox(worldToScreen);
                }
                DrawGraphic(drawList, worldToScreen, graphic, clip);
            }
        }
        _graphics.Clear();
        engine.Focus.DrawRing(drawList);
    }

    /// <summary>Farther objects first, so nearer ones cover them; at equal depth, in the order they were made.</summary>
    private void DrawWorld(DrawList drawList, Camera camera)
    {
        _drawables.Clear();
        var worldToScreen = camera.WorldToScreenMatrix;
        foreach (var component in engine.Objects.MaybeOfKind<IWorldDrawable>())
            if (component is IWorldDrawable drawable && component.IsActiveAndEnabled)
                _drawables.Add((Vector3.Transform(component.Transform.Position, worldToScreen).Z, component.CreationOrder, drawable));
        _drawables.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));
        foreach (var (_, _, drawable) in _drawables)
            drawable.Draw(drawList, camera);
    }

    private void DrawGraphic(DrawList drawList, Matrix4x4 worldToScreen, Graphic graphic, RectangleF? clip)
    {
        graphic.RebuildIfDirty();
        // One matrix from the graphic's own units to the screen: one multiplication per vertex.
        var toScreen = graphic.Transform.LocalToWorldMatrix * worldToScreen;
        if (graphic is Label label)
        {
            DrawLabel(drawList, label, toScreen, clip);
            return;
        }
        var mesh = graphic.Mesh;
        var indices = mesh.IndexSpan;
        if (indices.Length == 0)
            return;
        var first = drawList.BeginTriangles(graphic.Texture, clip);
        var vertices = mesh.VertexSpan;
        var drawn = drawList.AddVertices(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
            drawn[i] = new DrawVertex(ToScreen(vertices[i].Position, toScreen), graphic.DrawColor(vertices[i]), vertices[i].TextureCoordinate);
        drawList.AddTriangles(first, indices);
    }

    private void DrawLabel(DrawList drawList, Label label, Matrix4x4 toScreen, RectangleF? clip)
    {
        if (label.Text.Length == 0)
            return;
        var rect = label.RectTransform.Rect;
        var bottomLeft = ToScreen(new Vector3(rect.Min, 0f), toScreen);
        var topRight = ToScreen(new Vector3(rect.Max, 0f), toScreen);
        var unitUp = ToScreen(new Vector3(rect.Min.X, rect.Min.Y + 1f, 0f), toScreen);
        var pixelsPerUnit = Vector2.Distance(bottomLeft, unitUp);
        var box = RectangleF.FromLTRB(
            MathF.Min(bottomLeft.X, topRight.X), MathF.Min(bottomLeft.Y, topRight.Y),
            MathF.Max(bottomLeft.X, topRight.X), MathF.Max(bottomLeft.Y, topRight.Y));
        var spans = label.Tint == Color.White ? label.Spans : Tinted(label.Spans, label.Tint);
        var fontSize = label.FontSize * pixelsPerUnit;
        var smallest = label.SmallestFontSize * pixelsPerUnit;
        // Enlarged text stays enlarged: a label that may shrink to fit shrinks no further than its
        // smallest size enlarged alike, and the screens leave room for the rest to wrap.
        var scale = engine.TextScale;
        drawList.AddText(spans, box, fontSize * scale, label.Alignment, smallest * scale, clip, label.Face, label.TabularFigures, label);
    }

    // Apart from the label's drawing, so that an untinted label's frame makes no closure.
    private static List<TextSpan> Tinted(IReadOnlyList<TextSpan> spans, Color tint) => [.. spans.Select(span => span with { Color = span.Color * tint })];

    private static Vector2 ToScreen(Vector3 local, Matrix4x4 toScreen)
    {
        var screen = Vector3.Transform(local, toScreen);
        return new Vector2(screen.X, screen.Y);
    }
}
