using System.Numerics;

namespace Turnwise.Autoplay;

/// <summary>
/// A finger on the rotation knob: it presses on the circle where the handle is shown and then turns
/// it towards an angle, at most <see cref="MaxTurnPerFrame"/> degrees a frame.
/// </summary>
internal sealed class KnobGrip(ScreenReader screen, Hands hands)
{
    private const float MaxTurnPerFrame = 30f;

    private float _angle;

    /// <summary>Where the handle points now, as shown: counter-clockwise from right, in degrees.</summary>
    public float ShownAngle => ScreenReader.AngleAround(Centre, screen.ScreenPoint("KnobHandle"));

    private Vector2 Centre => screen.ScreenPoint("PlayArea");

    private float Radius => Vector2.Distance(Centre, screen.ScreenPoint("KnobHandle"));

    /// <summary>Sets the pointer for the next frame one step nearer <paramref name="degrees"/>, pressing first if need be.</summary>
    public void TurnTowards(float degrees)
    {
        if (!hands.IsPressing)
        {
            _angle = ShownAngle;
            hands.Press(PointAt(_angle));
        }
        _angle += Math.Clamp(Difference(_angle, degrees), -MaxTurnPerFrame, MaxTurnPerFrame);
        hands.Aim(PointAt(_angle));
    }

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/>, from -180 to 180.</summary>
    public static float Difference(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        if (d < -180f)
            d += 360f;
        return d;
    }

    private Vector2 PointAt(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return Centre + new Vector2(MathF.Cos(radians), -MathF.Sin(radians)) * Radius;
    }
}
