using System.Numerics;
using LM;

namespace Turnwise.Tests.geometry;

/// <summary>Component-wise comparisons within a tolerance, for results that carry float error.</summary>
internal static class GeometryAssert
{
    public const float Tolerance = 1e-4f;

    public static void Near(LMVector2 expected, LMVector2 actual, float tolerance = Tolerance)
    {
        Assert.Equal(expected.x, actual.x, tolerance);
        Assert.Equal(expected.y, actual.y, tolerance);
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = Tolerance)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Z, actual.Z, tolerance);
    }

    public static void Near(LM.Vector4 expected, LM.Vector4 actual, float tolerance = Tolerance)
    {
        Assert.Equal(expected.x, actual.x, tolerance);
        Assert.Equal(expected.y, actual.y, tolerance);
        Assert.Equal(expected.z, actual.z, tolerance);
        Assert.Equal(expected.w, actual.w, tolerance);
    }
}
