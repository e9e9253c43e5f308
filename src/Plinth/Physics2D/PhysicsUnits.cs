using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Plinth.Physics2D;

/// <summary>
/// The one place where scene values become physics values and back. The physics library is tuned for
/// metres and objects of 0.1 to 10 m, so scenes drawn at another scale say how many scene units make a
/// metre. Masses are kilograms on both sides, so positions, velocities, accelerations and forces all
/// scale alike; angles are degrees in the scene and radians in the library.
/// </summary>
public sealed class PhysicsUnits
{
    public PhysicsUnits(float unitsPerMeter = 1f)
    {
        if (!float.IsFinite(unitsPerMeter) || unitsPerMeter <= 0f)
            throw new ArgumentOutOfRangeException(nameof(unitsPerMeter), unitsPerMeter, "Must be a positive number.");
        UnitsPerMeter = unitsPerMeter;
    }

    public float UnitsPerMeter { get; }

    internal AetherVector2 ToPhysics(Vector2 scene) => new(scene.X / UnitsPerMeter, scene.Y / UnitsPerMeter);

    internal Vector2 ToScene(AetherVector2 physics) => new(physics.X * UnitsPerMeter, physics.Y * UnitsPerMeter);

    internal static float ToRadians(float degrees) => float.DegreesToRadians(degrees);

    internal static float ToDegrees(float radians) => float.RadiansToDegrees(radians);
}
