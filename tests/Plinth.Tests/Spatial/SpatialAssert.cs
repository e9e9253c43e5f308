/*
 * Compares vectors and rotations within a tolerance, since matrix and quaternion arithmetic rarely
 * gives exact results. SameRotation relies on the vector comparison.
 */
using System.Numerics;

namespace Plinth.Tests.Spatial;

internal static class SpatialAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected} but got {actual} (tolerance {tolerance}).");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected} but got {actual} (tolerance {tolerance}).");
    }

    /// <summary>The two quaternions turn every vector the same way (q and -q are one rotation).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        // A rotation is linear, so two that agree on the three axes agree on every vector.
        // Comparing components would reject q against -q.
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Near(Vector3.Transform(axis, expected), Vector3.Transform(axis, actual), tolerance);
    }
}
