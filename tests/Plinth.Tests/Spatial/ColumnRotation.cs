/*
 * Builds rotations about single axes and multiplies them into one matrix, which tests apply to
 * vectors to get the expected result. FromEuler chains the three axis rotations, and Apply turns a
 * vector by the product.
 */
using System.Numerics;

namespace Plinth.Tests.Spatial;

/// <summary>
/// 3x3 rotation matrices on column vectors, written out by hand in doubles, to check the engine's
/// rotations against something that shares none of its code.
/// </summary>
internal sealed class ColumnRotation
{
    /// <summary>
    /// Indexed by row, then column.
    /// </summary>
    private readonly double[,] _m;

    private ColumnRotation(double[,] m) => _m = m;

    public static ColumnRotation AboutX(double degrees)
    {
        var (s, c) = SinCos(degrees);
        return new ColumnRotation(new[,] { { 1, 0, 0 }, { 0, c, -s }, { 0, s, c } });
    }

    public static ColumnRotation AboutY(double degrees)
    {
        var (s, c) = SinCos(degrees);
        return new ColumnRotation(new[,] { { c, 0, s }, { 0, 1, 0 }, { -s, 0, c } });
    }

    public static ColumnRotation AboutZ(double degrees)
    {
        var (s, c) = SinCos(degrees);
        return new ColumnRotation(new[,] { { c, -s, 0 }, { s, c, 0 }, { 0, 0, 1 } });
    }

    /// <summary>Ry(y) · Rx(x) · Rz(z).</summary>
    public static ColumnRotation FromEuler(Vector3 degrees) => AboutY(degrees.Y) * AboutX(degrees.X) * AboutZ(degrees.Z);

    /// <summary>
    /// The right-hand rotation acts first on a vector, so swapping the operands generally gives
    /// another rotation.
    /// </summary>
    public static ColumnRotation operator *(ColumnRotation left, ColumnRotation right)
    {
        // A new array starts at zero, which the sums below depend on.
        var product = new double[3, 3];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                for (var k = 0; k < 3; k++)
                    product[i, j] += left._m[i, k] * right._m[k, j];
        return new ColumnRotation(product);
    }

    /// <summary>
    /// Sums in double and narrows to float only at the end, so rounding in the expected value stays
    /// small.
    /// </summary>
    public Vector3 Apply(Vector3 v) => new(
        (float)(_m[0, 0] * v.X + _m[0, 1] * v.Y + _m[0, 2] * v.Z),
        (float)(_m[1, 0] * v.X + _m[1, 1] * v.Y + _m[1, 2] * v.Z),
        (float)(_m[2, 0] * v.X + _m[2, 1] * v.Y + _m[2, 2] * v.Z));

    private static (double Sin, double Cos) SinCos(double degrees) => Math.SinCos(degrees * Math.PI / 180.0);
}
