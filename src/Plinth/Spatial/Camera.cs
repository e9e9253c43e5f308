using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;

namespace Plinth.Spatial;

/// <summary>
/// An orthographic camera. It looks along its forward axis (world z, away from the viewer, when
/// unturned) and shows <see cref="OrthographicSize"/> world units above and below its centre.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>The main camera is the one the game asks for by that name.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>
    /// The narrowest view the camera keeps, as width over height; on a narrower screen it shows more
    /// height instead, as a letterboxed canvas does. Zero keeps the height whatever the screen.
    /// </summary>
    public float MinimumAspect { get; set; }

    /// <summary>Half the height of the view in world units, after <see cref="MinimumAspect"/>.</summary>
    public float ViewHalfHeight => OrthographicSize * MathF.Max(1f, MinimumAspect / ScreenAspect);

    private float ScreenAspect => Engine.Screen.Width / Engine.Screen.Height;

    private float HalfWidth => ViewHalfHeight * ScreenAspect;

    /// <summary>Screen point of a world point; z of the result is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix);

    /// <summary>
    /// World points to screen points, as <see cref="WorldToScreenPoint"/> gives them, for row vectors: made
    /// once, it places every vertex of a drawing with one multiplication.
    /// </summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var screen = Engine.Screen;
            var toView = Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            // View x from -half width to +half width spans the screen left to right; view y, bottom to top (screen y runs down).
            var viewToScreen = Matrix4x4.CreateScale(0.5f * screen.Width / HalfWidth, -0.5f * screen.Height / ViewHalfHeight, 1f)
                * Matrix4x4.CreateTranslation(0.5f * screen.Width, 0.5f * screen.Height, 0f);
            return toView * viewToScreen;
        }
    }

    /// <summary>The world point at the given screen point, <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint, float distance = 0f) => ScreenPointToRay(screenPoint).PointAt(distance);

    /// <summary>The ray through a screen point, starting at the camera's plane, along its view.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var screen = Engine.Screen;
        var viewX = (screenPoint.X / screen.Width * 2f - 1f) * HalfWidth;
        var viewY = (1f - screenPoint.Y / screen.Height * 2f) * ViewHalfHeight;
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(new Vector3(viewX, viewY, 0f), rotation);
        return new Ray(origin, Vector3.Transform(Vector3.UnitZ, rotation));
    }
}
