using System.Numerics;

namespace Plinth.Core;

/// <summary>The engine's random numbers; tests give a seeded source.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float between the two ends, both of which can come up.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A point uniformly distributed in the disc of radius 1.</summary>
    Vector2 InsideUnitCircle();
}
