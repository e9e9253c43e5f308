using System.Numerics;

namespace Plinth.Tests.Slicing;

/// <summary>
/// Outlines whose edges a line from left to right crosses many at once: combs with their teeth along +x
/// and a strip winding out in a spiral.
/// </summary>
internal static class WideOutlines
{
    /// <summary>
    /// Teeth from x = 0 to <paramref name="length"/>, <paramref name="thickness"/> thick and as far apart, on a
    /// spine as thick left of x = 0. Corner 0 is the spine's foot; tooth k has corners 1 + 4k (bottom right),
    /// 2 + 4k (top right), 3 + 4k (top left) and 4 + 4k (the next tooth's bottom left; the last tooth's is the
    /// spine's head).
    /// </summary>
    public static Vector2[] Comb(int teeth, float length = 10f, float thickness = 1f)
    {
        var outline = new List<Vector2>(4 * teeth + 1) { new(-thickness, 0f) };
        for (var tooth = 0; tooth < teeth; tooth++)
        {
            var bottom = 2 * tooth * thickness;
            outline.Add(new Vector2(length, bottom));
            outline.Add(new Vector2(length, bottom + thickness));
            outline.Add(new Vector2(0f, bottom + thickness));
            outline.Add(tooth < teeth - 1 ? new Vector2(0f, bottom + 2 * thickness) : new Vector2(-thickness, bottom + thickness));
        }
        return outline.ToArray();
    }

    /// <summary>A comb with every corner moved left by its height, so the teeth lean.</summary>
    public static Vector2[] Leaning(Vector2[] comb) => comb.Select(point => new Vector2(point.X - point.Y, point.Y)).ToArray();

    /// <summary>
    /// A strip half a unit wide winding out from the centre a unit a turn, out along its inner side and back
    /// along its outer side, with eight corners a turn on each: the inner side is corners 0 to
    /// <paramref name="along"/> - 1. The corners lie on rays half a step off the axes.
    /// </summary>
    public static Vector2[] Spiral(int along)
    {
        var outline = new Vector2[2 * along];
        for (var i = 0; i < along; i++)
        {
            var angle = (i + 0.5) * Math.Tau / 8;
            var radius = 1 + i / 8.0;
            outline[i] = OnRay(angle, radius);
            outline[^(i + 1)] = OnRay(angle, radius + 0.5);
        }
        return outline;
    }

    /// <summary>The corner of the inner or outer side on ray step <paramref name="i"/>, pushed out by <paramref name="outwards"/>.</summary>
    public static Vector2 SpiralCorner(int i, double outwards, bool outer = false)
    {
        var angle = (i + 0.5) * Math.Tau / 8;
        return OnRay(angle, 1 + i / 8.0 + (outer ? 0.5 : 0) + outwards);
    }

    private static Vector2 OnRay(double angle, double radius) => new((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
}
