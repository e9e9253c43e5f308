using System.Numerics;
using Plinth.Spatial;
using Plinth.UI;

namespace Plinth.Tests.UI;

/// <summary>A rectangle that takes the pointer only on its left half.</summary>
internal sealed class LeftHalfGraphic : Graphic
{
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        ScreenPoints.TryGetLocalPoint(RectTransform, screenPoint, eventCamera, out var local) && local.X < 0f;
}
