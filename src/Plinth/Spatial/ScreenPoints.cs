using System.Numerics;
using Plinth.Core;

namespace Plinth.Spatial;

/// <summary>Conversions between screen points (window pixels, y down) and UI rectangles.</summary>
public static class ScreenPoints
{
    /// <summary>
    /// The point of <paramref name="rectangle"/>'s plane under <paramref name="screenPoint"/>, in the
    /// rectangle's local units. Without a camera the rectangle is taken to be on an overlay canvas,
    /// whose world units are screen pixels with y up. False when the view does not meet the plane.
    /// </summary>
    public static bool TryGetLocalPoint(RectTransform rectangle, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        var ray = camera is null ? OverlayRay(rectangle.Engine.Screen, screenPoint) : camera.ScreenPointToRay(screenPoint);
        var toLocal = rectangle.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        localPoint = Vector2.Zero;
        if (MathF.Abs(direction.Z) < 1e-6f)
            return false;
        var distance = -origin.Z / direction.Z;
        if (camera is not null && distance < 0f)
            return false;
        var hit = origin + direction * distance;
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>Whether <paramref name="screenPoint"/> falls on <paramref name="rectangle"/>'s rectangle, seen as <see cref="TryGetLocalPoint"/> sees it.</summary>
    public static bool RectangleContains(RectTransform rectangle, Vector2 screenPoint, Camera? camera) =>
        TryGetLocalPoint(rectangle, screenPoint, camera, out var local) && rectangle.Rect.Contains(local);

    /// <summary>World point (y up) of an overlay canvas at a screen point.</summary>
    public static Vector2 OverlayWorldPoint(Screen screen, Vector2 screenPoint) => new(screenPoint.X, screen.Height - screenPoint.Y);

    /// <summary>Screen point of an overlay canvas's world point.</summary>
    public static Vector2 OverlayScreenPoint(Screen screen, Vector3 worldPoint)
    {
        var point = Vector3.Transform(worldPoint, OverlayWorldToScreen(screen));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>An overlay canvas's world points to screen points, for row vectors: y turned over, x and depth kept.</summary>
    public static Matrix4x4 OverlayWorldToScreen(Screen screen) => new(
        1f, 0f, 0f, 0f,
        0f, -1f, 0f, 0f,
        0f, 0f, 1f, 0f,
        0f, screen.Height, 0f, 1f);

    private static Ray OverlayRay(Screen screen, Vector2 screenPoint) =>
        new(new Vector3(OverlayWorldPoint(screen, screenPoint), 0f), Vector3.UnitZ);
}
