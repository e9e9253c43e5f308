using System.Drawing;
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.UI;

namespace Plinth.Rendering;

/// <summary>Builds the frame's draw list: the world through the main camera, then the canvases in order.</summary>
internal sealed class FrameDrawer(Engine engine)
{
    // Kept from frame to frame, so drawing makes no lists of its own.
    private readonly List<Graphic> _graphics = [];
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
            foreach (var graphic in _graphics)
                DrawGraphic(drawList, canvas, graphic);
        }
        _graphics.Clear();
    }

    /// <summary>Farther objects first, so nearer ones cover them; at equal depth, in the order they were made.</summary>
    private void DrawWorld(DrawList drawList, Camera camera)
    {
        _drawables.Clear();
        foreach (var component in engine.Objects.Live)
            if (component is IWorldDrawable drawable && component.IsActiveAndEnabled)
                _drawables.Add((camera.WorldToScreenPoint(component.Transform.Position).Z, component.CreationOrder, drawable));
        _drawables.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));
        foreach (var (_, _, drawable) in _drawables)
            drawable.Draw(drawList, camera);
    }

    private static void DrawGraphic(DrawList drawList, Canvas canvas, Graphic graphic)
    {
        graphic.RebuildIfDirty();
        var toWorld = graphic.Transform.LocalToWorldMatrix;
        if (graphic is Label label)
        {
            DrawLabel(drawList, canvas, label, toWorld);
            return;
        }
        var mesh = graphic.Mesh;
        if (mesh.Indices.Count == 0)
            return;
        var first = drawList.BeginTriangles(graphic.Texture);
        // Indexed: a foreach over the read-only list would make an enumerator for every graphic.
        var vertices = mesh.Vertices;
        for (var v = 0; v < vertices.Count; v++)
        {
            var vertex = vertices[v];
            var screen = canvas.ToScreen(Vector3.Transform(vertex.Position, toWorld));
            drawList.AddVertex(new DrawVertex(screen, graphic.DrawColor(vertex), vertex.TextureCoordinate));
        }
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Count; i += 3)
            drawList.AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
    }

    private static void DrawLabel(DrawList drawList, Canvas canvas, Label label, Matrix4x4 toWorld)
    {
        if (label.Text.Length == 0)
            return;
        var rect = label.RectTransform.Rect;
        var bottomLeft = canvas.ToScreen(Vector3.Transform(new Vector3(rect.Min, 0f), toWorld));
        var topRight = canvas.ToScreen(Vector3.Transform(new Vector3(rect.Max, 0f), toWorld));
        var unitUp = canvas.ToScreen(Vector3.Transform(new Vector3(rect.Min.X, rect.Min.Y + 1f, 0f), toWorld));
        var pixelsPerUnit = Vector2.Distance(bottomLeft, unitUp);
        var box = RectangleF.FromLTRB(
            MathF.Min(bottomLeft.X, topRight.X), MathF.Min(bottomLeft.Y, topRight.Y),
            MathF.Max(bottomLeft.X, topRight.X), MathF.Max(bottomLeft.Y, topRight.Y));
        var spans = label.Spans;
        if (label.Tint != Color.White)
            spans = spans.Select(s => s with { Color = s.Color * label.Tint }).ToList();
        drawList.AddText(spans, box, label.FontSize * pixelsPerUnit, label.Alignment);
    }
}
