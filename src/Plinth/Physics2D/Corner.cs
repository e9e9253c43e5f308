namespace Plinth.Physics2D;

/// <summary>An outline corner in double precision, so turn tests of near-collinear corners stay decisive.</summary>
internal readonly record struct Corner(double X, double Y)
{
    /// <summary>Twice the signed area of a, b, c: positive when they turn counter-clockwise.</summary>
    public static double Turn(Corner a, Corner b, Corner c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
