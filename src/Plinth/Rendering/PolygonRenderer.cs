using System.Numerics;
using Plinth.Core;
using Plinth.Slicing;
using Plinth.Spatial;

namespace Plinth.Rendering;

/// <summary>
/// Draws a filled polygon, convex or concave, in the world: its outline is in its object's own
/// coordinates and follows the object's transform; an optional border of <see cref="OutlineWidth"/>
/// world units runs along the outline. A cut hands each piece its part of the outline.
/// </summary>
public sealed class PolygonRenderer : Component, IWorldDrawable, IOutlineShape
{
    private Vector2[] _outline = [];
    private int[] _triangles = [];
    private Vector2[] _worldOutline = [];

    public Color FillColor { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>World units, centred on the outline; 0 draws no border.</summary>
    public float OutlineWidth { get; set; }

    public IReadOnlyList<Vector2> Outline => _outline;

    public void SetOutline(IReadOnlyList<Vector2> outline)
    {
        _outline = outline.ToArray();
        // Outlines change only when set or cut, so the triangles are worked out once, here.
        _triangles = EarClipping.Triangulate(_outline);
        _worldOutline = new Vector2[_outline.Length];
    }

    public void Draw(DrawList drawList, Camera camera)
    {
        var toWorld = Transform.LocalToWorldMatrix;
        var depth = Transform.Position.Z;
        for (var i = 0; i < _outline.Length; i++)
        {
            var world = Vector3.Transform(new Vector3(_outline[i], 0f), toWorld);
            _worldOutline[i] = new Vector2(world.X, world.Y);
        }
        DrawFill(drawList, camera, depth);
        if (OutlineWidth > 0f && _outline.Length >= 2)
            DrawBorder(drawList, camera, depth);
    }

    private void DrawFill(DrawList drawList, Camera camera, float depth)
    {
        if (_triangles.Length == 0)
            return;
        var first = drawList.BeginTriangles(SpriteId.None);
        var color = FillColor.ToColor32();
        foreach (var point in _worldOutline)
            drawList.AddVertex(new DrawVertex(ToScreen(camera, point, depth), color, Vector2.Zero));
        for (var i = 0; i < _triangles.Length; i += 3)
            drawList.AddTriangle(first + _triangles[i], first + _triangles[i + 1], first + _triangles[i + 2]);
    }

    /// <summary>The border is built in world units, so it keeps its width however the object is scaled.</summary>
    private void DrawBorder(DrawList drawList, Camera camera, float depth)
    {
        var loop = _worldOutline.Length > 2;
        var half = OutlineWidth / 2f;
        var first = drawList.BeginTriangles(SpriteId.None);
        var color = OutlineColor.ToColor32();
        for (var i = 0; i < _worldOutline.Length; i++)
        {
            var offset = MitredBand.JoinOffset(_worldOutline, i, loop) * half;
            drawList.AddVertex(new DrawVertex(ToScreen(camera, _worldOutline[i] + offset, depth), color, Vector2.Zero));
            drawList.AddVertex(new DrawVertex(ToScreen(camera, _worldOutline[i] - offset, depth), color, Vector2.One));
        }
        MitredBand.AddTriangles(_worldOutline.Length, loop, (a, b, c) => drawList.AddTriangle(first + a, first + b, first + c));
    }

    private static Vector2 ToScreen(Camera camera, Vector2 world, float depth)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, depth));
        return new Vector2(screen.X, screen.Y);
    }
}
