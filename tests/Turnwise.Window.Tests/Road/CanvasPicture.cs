using System.Numerics;
using Plinth.Rendering;
using Turnwise.Window.Tests.Harness;

namespace Turnwise.Window.Tests.Road;

/// <summary>A screenshot read at canvas points, the units the scenes lay themselves out in.</summary>
internal sealed class CanvasPicture(Picture picture, CanvasPlacement placement)
{
    public Rgb At(Vector2 canvasPoint) => picture.At(placement.ToWindow(canvasPoint));

    public bool Shows(Vector2 canvasPoint, Color color) => At(canvasPoint).IsNear(Rgb.From(color));
}
