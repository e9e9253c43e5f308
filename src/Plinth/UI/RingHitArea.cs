namespace Plinth.UI;

/// <summary>
/// A ring-shaped touch area around the centre of an image's rectangle: only points whose distance
/// from the centre lies between the two radii (local units, both included) take touches.
/// </summary>
public readonly record struct RingHitArea(float InnerRadius, float OuterRadius)
{
    public bool Contains(System.Numerics.Vector2 fromCentre)
    {
        var distance = fromCentre.Length();
        return distance >= InnerRadius && distance <= OuterRadius;
    }
}
