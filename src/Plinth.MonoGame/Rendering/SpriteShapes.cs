using System.Numerics;
using Plinth.Rendering;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// The outlines of the procedural sprites as signed distances (negative inside) over the sprite's
/// texture square, 0..1 each way with y down. Distances give smooth edges at any resolution.
/// </summary>
internal static class SpriteShapes
{
    /// <summary>The ring's width as a share of the sprite's width.</summary>
    public const float RingThickness = 0.08f;

    /// <summary>
    /// Corner radius of the rounded rectangle as a share of the texture's side. Stretched as nine
    /// slices cut at 0.25 and 0.75, its corners stay round at any size.
    /// </summary>
    public const float CornerRadius = 0.25f;

    private const float OuterRadius = 0.5f;
    private const float InnerRadius = OuterRadius - RingThickness;

    // The pointer is a wedge on the ring's inner side at angle 0, its tip towards the centre.
    private static readonly Vector2 PointerTip = new(0.20f, 0f);
    private static readonly Vector2 PointerBaseTop = new(InnerRadius + 0.02f, -0.07f);
    private static readonly Vector2 PointerBaseBottom = new(InnerRadius + 0.02f, 0.07f);

    public static float SignedDistance(SpriteId sprite, Vector2 textureCoordinate)
    {
        var fromCentre = textureCoordinate - new Vector2(0.5f);
        return sprite switch
        {
            SpriteId.Disc => fromCentre.Length() - OuterRadius,
            SpriteId.Ring => Ring(fromCentre),
            SpriteId.RoundedRectangle => RoundedSquare(fromCentre),
            SpriteId.RingWithPointer => MathF.Min(Ring(fromCentre), Pointer(fromCentre)),
            _ => -1f,
        };
    }

    private static float Ring(Vector2 fromCentre)
    {
        var radius = fromCentre.Length();
        return MathF.Max(radius - OuterRadius, InnerRadius - radius);
    }

    private static float RoundedSquare(Vector2 fromCentre)
    {
        var beyondCorner = Vector2.Abs(fromCentre) - new Vector2(OuterRadius - CornerRadius);
        var outside = Vector2.Max(beyondCorner, Vector2.Zero).Length();
        var inside = MathF.Min(MathF.Max(beyondCorner.X, beyondCorner.Y), 0f);
        return outside + inside - CornerRadius;
    }

    // Inside a convex polygon every edge's outward distance is negative; the largest is the distance
    // to the outline (exact near edges, which is all the smoothing needs).
    private static float Pointer(Vector2 point) =>
        MathF.Max(
            EdgeDistance(PointerTip, PointerBaseTop, point),
            MathF.Max(EdgeDistance(PointerBaseTop, PointerBaseBottom, point), EdgeDistance(PointerBaseBottom, PointerTip, point)));

    private static float EdgeDistance(Vector2 from, Vector2 to, Vector2 point)
    {
        var edge = Vector2.Normalize(to - from);
        var outward = new Vector2(edge.Y, -edge.X);
        return Vector2.Dot(point - from, outward);
    }
}
