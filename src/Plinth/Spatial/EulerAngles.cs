using System.Numerics;

namespace Plinth.Spatial;

/// <summary>
/// Euler angles (x, y, z) in degrees with R = Ry(y) · Rx(x) · Rz(z) on column vectors: z is applied
/// first, then x, then y.
/// </summary>
public static class EulerAngles
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>
    /// Below this cosine of x, y and z are read as one turn. Any higher and float noise in the
    /// elements swamps y and z; any lower and dropping z misplaces the rotation: both stay near 0.001.
    /// </summary>
    private const float StraightUpCosine = 5e-4f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion rotation)
    {
        // Matrix4x4 works on row vectors, so element (row i, column j) of the column-vector
        // rotation is the matrix's M(j+1)(i+1).
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        // The cosine comes from its own two elements rather than from the sine, which loses most of
        // its precision next to a quarter turn.
        var sinX = -m.M32;
        var cosX = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var x = MathF.Atan2(sinX, cosX);
        float y, z;
        if (cosX > StraightUpCosine)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so z takes no part.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        return Normalize(new Vector3(x, y, z) * RadiansToDegrees);
    }

    /// <summary>Each angle brought into [0, 360).</summary>
    public static Vector3 Normalize(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
            wrapped += 360f;
        return wrapped >= 360f ? 0f : wrapped;
    }
}
