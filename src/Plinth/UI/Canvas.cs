using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.UI;

/// <summary>
/// The root of a UI: a 1080 x 1920 portrait rectangle scaled to fit the screen and centred, so the
/// window's extra width or height becomes bars at the sides. Canvases are drawn in sort order, then in
/// the order they were made; within one, siblings are drawn first to last.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;

    /// <summary>The camera a <see cref="CanvasRenderMode.Camera"/> canvas is seen through; the main camera when unset.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float PlaneDistance { get; set; } = 10f;

    public int SortOrder { get; set; }

    /// <summary>The camera events and drawing go through; none for an overlay canvas.</summary>
    public Camera? EventCamera => RenderMode == CanvasRenderMode.Overlay ? null : WorldCamera ?? Engine.MainCamera;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>World units per canvas unit: screen pixels for an overlay canvas, scene units for a camera canvas.</summary>
    public float ScaleFactor => Transform.LocalScale.X;

    /// <summary>Puts the canvas where the current screen and camera want it.</summary>
    public void Fit()
    {
        var rect = RectTransform;
        rect.SetFixedSize(new Vector2(0.5f), ReferenceResolution);
        var camera = EventCamera;
        if (camera is null)
        {
            var screen = Engine.Screen.Size;
            var scale = MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalPosition = new Vector3(screen / 2f, 0f);
            rect.LocalScale = new Vector3(scale, scale, 1f);
            return;
        }
        var viewHeight = camera.ViewHalfHeight * 2f;
        var viewWidth = viewHeight * Engine.Screen.Width / Engine.Screen.Height;
        var worldScale = MathF.Min(viewWidth / ReferenceResolution.X, viewHeight / ReferenceResolution.Y);
        var cameraTransform = camera.Transform;
        rect.LocalRotation = cameraTransform.Rotation;
        rect.LocalPosition = cameraTransform.Position + cameraTransform.Forward * PlaneDistance;
        rect.LocalScale = new Vector3(worldScale, worldScale, worldScale);
    }

    /// <summary>The screen point of a world point of this canvas.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        var screen = Vector3.Transform(world, WorldToScreenMatrix);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>World points of this canvas to screen points (x, y), for row vectors.</summary>
    public Matrix4x4 WorldToScreenMatrix => EventCamera is { } camera ? camera.WorldToScreenMatrix : ScreenPoints.OverlayWorldToScreen(Engine.Screen);
}
