/*
 * Projects its object's position to the screen and adds one flat-coloured triangle there, without
 * a sprite.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;

namespace Plinth.Tests.Rendering;

/// <summary>A small world-space triangle at its object's position, in one colour.</summary>
internal sealed class WorldMarker : Component, IWorldDrawable
{
    public Color32 Color { get; set; } = Color32.White;

    public void Draw(DrawList drawList, Camera camera)
    {
        var first = drawList.BeginTriangles(SpriteId.None);
        var centre = camera.WorldToScreenPoint(Transform.Position);
        // Offsets are added after projection, so the marker stays 10 pixels wide and high at any
        // camera distance or zoom.
        foreach (var corner in new[] { new Vector2(0f, -5f), new Vector2(5f, 5f), new Vector2(-5f, 5f) })
            drawList.AddVertex(new DrawVertex(new Vector2(centre.X, centre.Y) + corner, Color, Vector2.Zero));
        drawList.AddTriangle(first, first + 1, first + 2);
    }
}
