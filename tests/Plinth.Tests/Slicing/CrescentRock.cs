using System.Numerics;

namespace Plinth.Tests.Slicing;

internal static class CrescentRock
{
    /// <summary>The two-point level's crescent rock in its own units, open to the right.</summary>
    public static readonly Vector2[] Outline =
        [new(0.1f, 0.47f), new(-0.3f, 0.35f), new(-0.46f, 0f), new(-0.3f, -0.35f), new(0.1f, -0.47f), new(0.42f, -0.3f), new(0.05f, -0.22f), new(-0.08f, 0f), new(0.05f, 0.22f), new(0.42f, 0.3f)];
}
