using System.Numerics;

namespace Plinth.Slicing;

/// <summary>A 2D point of floats that is overwritten in place, so a cut segment can be reused between cuts.</summary>
public sealed class MutablePoint
{
    public float X { get; private set; }

    public float Y { get; private set; }

    public void Set(float x, float y)
    {
        X = x;
        Y = y;
    }

    public Vector2 ToVector2() => new(X, Y);
}
