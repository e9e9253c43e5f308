namespace Plinth.Tweening;

/// <summary>A property of type <typeparamref name="T"/> moved from a start value to an end value.</summary>
internal sealed class TweenedValue<T>(T start, T end, Func<T, T, float, T> interpolate, Action<T> set) : ITweenedValue
{
    public void SetAt(float easedProgress) => set(interpolate(start, end, easedProgress));

    // Set directly, so the end is exact whatever the interpolation rounds to.
    public void SetEnd() => set(end);
}
