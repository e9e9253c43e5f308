/*
 * Checks the engine's Euler angle convention from several sides: against the hand-written
 * ColumnRotation, against System.Numerics and by turning single axes. It then checks the way back
 * from a rotation to angles, where several sets of angles can stand for one rotation. Tests
 * therefore compare rotations where the angles are ambiguous, and compare the angles themselves
 * only where they are settled.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.Tests.Spatial;

public class EulerAngleTests
{
    /// <summary>
    /// Includes a pitch of exactly 90, a pitch past it and angles beyond a full turn, which all
    /// have to give the right rotation.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0f, 0f, 0f },
        { 90f, 0f, 0f },
        { 0f, 90f, 0f },
        { 0f, 0f, 90f },
        { 30f, 45f, 60f },
        { -20f, 170f, -75f },
        { 60f, -30f, 10f },
        { 120f, 200f, 300f },
        { 89f, 10f, 20f },
        { 400f, -400f, 725f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void A_transforms_rotation_is_Ry_times_Rx_times_Rz_on_column_vectors(float x, float y, float z)
    {
        var transform = NewTransform();
        var angles = new Vector3(x, y, z);

        transform.LocalEulerAngles = angles;

        var expected = ColumnRotation.FromEuler(angles);
        // The three axes settle the whole matrix between them; the mixed vector adds a check with
        // unequal parts.
        foreach (var v in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(1f, -2f, 3f) })
        {
            SpatialAssert.Near(expected.Apply(v), Vector3.Transform(v, transform.LocalRotation));
            SpatialAssert.Near(expected.Apply(v), transform.TransformPoint(v));
        }
    }

    [Fact]
    public void Positive_angles_turn_counter_clockwise_seen_from_the_axis()
    {
        var transform = NewTransform();

        // Each case turns one axis onto the next: x onto y about z, y onto z about x, and z onto x
        // about y.
        transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        SpatialAssert.Near(Vector3.UnitY, transform.Right);

        transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        SpatialAssert.Near(Vector3.UnitZ, transform.Up);

        transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        SpatialAssert.Near(Vector3.UnitX, transform.Forward);
    }

    [Theory]
    [MemberData(nameof(Angles))]
    public void The_rotation_agrees_with_System_Numerics_yaw_pitch_roll(float x, float y, float z)
    {
        const float toRadians = MathF.PI / 180f;

        // The arguments go in as yaw, pitch, roll, so y comes before x.
        var expected = Quaternion.CreateFromYawPitchRoll(y * toRadians, x * toRadians, z * toRadians);

        SpatialAssert.SameRotation(expected, EulerAngles.ToQuaternion(new Vector3(x, y, z)));
    }

    /// <summary>
    /// At x = 90 only y - z matters: (90, 30, 20) is the same rotation as (90, 10, 0). The angles
    /// read back may differ from those given, so the test turns them into a rotation again and
    /// compares that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Angles))]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-90f, 30f, 20f)]
    [InlineData(270f, -45f, 10f)]
    [InlineData(89.9f, 30f, 20f)]
    [InlineData(89.999f, 30f, 20f)]
    [InlineData(90.001f, 30f, 20f)]
    [InlineData(-89.99f, 200f, 70f)]
    [InlineData(90.257f, 111f, 205f)]
    [InlineData(-90.25f, 74f, 123f)]
    [InlineData(89.75f, 0f, 90f)]
    public void Angles_read_back_from_a_rotation_give_the_same_rotation_even_near_straight_up_or_down(float x, float y, float z)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));

        var angles = EulerAngles.FromQuaternion(rotation);

        SpatialAssert.SameRotation(rotation, EulerAngles.ToQuaternion(angles), 1.5e-3f);
        foreach (var angle in new[] { angles.X, angles.Y, angles.Z })
            Assert.InRange(angle, 0f, 359.99999f);
    }

    /// <summary>
    /// With x strictly between -90 and 90 only one set of angles fits, up to full turns. Past that
    /// a second set takes over: (120, y, z) equals (60, y + 180, z + 180).
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 300f, 359f)]
    [InlineData(80f, 0.5f, 180f)]
    public void Angles_with_x_within_a_quarter_turn_read_back_as_given(float x, float y, float z)
    {
        var given = new Vector3(x, y, z);

        var angles = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(given));

        // The angles read back lie within one turn, so the given ones are normalized first; -45
        // becomes 315.
        SpatialAssert.Near(EulerAngles.Normalize(given), angles, 1e-2f);
    }

    /// <summary>
    /// The case of -1e-6 guards the upper end: adding 360 to it rounds to exactly 360 in float,
    /// which must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(720.5f, 0.5f)]
    [InlineData(-1e-6f, 0f)]
    [InlineData(359.5f, 359.5f)]
    public void Normalizing_brings_each_angle_into_a_single_turn(float given, float expected)
    {
        var normalized = EulerAngles.Normalize(new Vector3(given, given, given));

        Assert.Equal(new Vector3(expected), normalized);
    }

    [Fact]
    public void Euler_angles_set_on_a_transform_read_back_normalized_and_rotation_set_reads_back_as_angles()
    {
        var transform = NewTransform();

        transform.LocalEulerAngles = new Vector3(-30f, 370f, 0f);
        // Compared exactly, unlike the angles below, which have to be worked out from a quaternion
        // and carry its rounding.
        Assert.Equal(new Vector3(330f, 10f, 0f), transform.LocalEulerAngles);

        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        SpatialAssert.Near(new Vector3(0f, 0f, 90f), transform.LocalEulerAngles, 1e-3f);
    }

    /// <summary>
    /// The object is a root, so no parent's rotation mixes into the world directions and points the
    /// tests read.
    /// </summary>
    private static Transform NewTransform()
    {
        var host = new HeadlessHost();
        return host.Build(scene => scene.CreateObject("turned")).Roots[0].Transform;
    }
}
