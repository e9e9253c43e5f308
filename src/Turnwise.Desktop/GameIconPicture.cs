using System.Numerics;

namespace Turnwise.Desktop;

/// <summary>
/// The game's icon, drawn from code at any size: the knob's ring on a dark rounded plate, the
/// player's lopsided triangle inside it and the yellow target point on the ring. Each pixel is
/// sampled 4x4 times, so edges are smooth at every size.
/// </summary>
public static class GameIconPicture
{
    public const int MasterSize = 256;

    private const int Samples = 4;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 Plate = Rgb(0.12f, 0.15f, 0.22f);
    private static readonly Vector4 Ring = Rgb(0.32f, 0.38f, 0.52f);
    private static readonly Vector4 TriangleColour = Rgb(0.25f, 0.62f, 0.98f);
    private static readonly Vector4 Point = Rgb(1f, 0.78f, 0.25f);

    // In units of the icon's side, from its centre, y up.
    private const float PlateCorner = 0.2f;
    private const float RingRadius = 0.33f;
    private const float RingHalfWidth = 0.035f;
    private const float PointRadius = 0.075f;
    private const float PointDegrees = 35f;
    private static readonly Vector2[] TriangleCorners = [new(-0.17f, -0.13f), new(0.2f, -0.1f), new(-0.04f, 0.2f)];
    private static readonly Vector2 PointCentre = RingRadius * new Vector2(MathF.Cos(PointDegrees * MathF.PI / 180f), MathF.Sin(PointDegrees * MathF.PI / 180f));

    public static byte[] Render(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var rgba = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
        for (var column = 0; column < size; column++)
        {
            var sum = Vector4.Zero;
            for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
            {
                var x = (column + (sx + 0.5f) / Samples) / size - 0.5f;
                var y = 0.5f - (row + (sy + 0.5f) / Samples) / size;
                var colour = ColourAt(new Vector2(x, y));
                // Averaged premultiplied, so clear samples do not darken an edge.
                sum += new Vector4(colour.X * colour.W, colour.Y * colour.W, colour.Z * colour.W, colour.W);
            }
            var average = sum / (Samples * Samples);
            var at = (row * size + column) * 4;
            var alpha = average.W;
            rgba[at] = ToByte(alpha > 0f ? average.X / alpha : 0f);
            rgba[at + 1] = ToByte(alpha > 0f ? average.Y / alpha : 0f);
            rgba[at + 2] = ToByte(alpha > 0f ? average.Z / alpha : 0f);
            rgba[at + 3] = ToByte(alpha);
        }
        return rgba;
    }

    private static Vector4 ColourAt(Vector2 p)
    {
        if (!InsidePlate(p))
            return Clear;
        if (Vector2.Distance(p, PointCentre) <= PointRadius)
            return Point;
        if (InsideTriangle(p))
            return TriangleColour;
        return MathF.Abs(p.Length() - RingRadius) <= RingHalfWidth ? Ring : Plate;
    }

    private static bool InsidePlate(Vector2 p)
    {
        var inner = 0.5f - PlateCorner;
        var outside = new Vector2(MathF.Max(MathF.Abs(p.X) - inner, 0f), MathF.Max(MathF.Abs(p.Y) - inner, 0f));
        return outside.Length() <= PlateCorner;
    }

    private static bool InsideTriangle(Vector2 p)
    {
        var (a, b, c) = (TriangleCorners[0], TriangleCorners[1], TriangleCorners[2]);
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        return (d1 >= 0f && d2 >= 0f && d3 >= 0f) || (d1 <= 0f && d2 <= 0f && d3 <= 0f);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
