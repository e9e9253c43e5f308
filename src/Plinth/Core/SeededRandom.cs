using System.Numerics;

namespace Plinth.Core;

/// <summary>Random numbers from <see cref="System.Random"/>, repeatable when given a seed.</summary>
public sealed class SeededRandom(Random generator) : IRandomSource
{
    public SeededRandom(int seed) : this(new Random(seed)) { }

    public SeededRandom() : this(new Random()) { }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        // Draw over 2^24 + 1 equally spaced steps so both ends are reachable.
        const int steps = 1 << 24;
        var t = generator.Next(steps + 1) / (float)steps;
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    public Vector2 InsideUnitCircle()
    {
        var angle = generator.NextSingle() * MathF.Tau;
        var radius = MathF.Sqrt(generator.NextSingle());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
