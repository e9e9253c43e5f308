using System.Drawing;
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.UI;

namespace Plinth.Rendering;

/// <summary>Builds the frame's draw list: the world through the main camera, then the canvases in order.</summary>
internal sealed class FrameDrawer(Engine engine)
{
    private readonly List<Graphic> _graphics = [];

    public void FitCanvases()
    {
        foreach (var canvas in CanvasTraversal.CanvasesInDrawOrder(engine))
            canvas.Fit();
    }

    public void Draw(DrawList drawList)
    {
        var camera = engine.MainCamera;
        if (camera is not null)
            DrawWorld(drawList, camera);

        foreach (var canvas in CanvasTraversal.CanvasesInDrawOrder(engine))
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
        var drawables = engine.FindAll<IWorldDrawable>()
            .Where(d => d is Component { Enabled: true })
            .OrderByDescending(d => camera.WorldToScreenPoint(((Component)d).Transform.Position).Z);
        foreach (var drawable in drawables)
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
        foreach (var vertex in mesh.Vertices)
        {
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
