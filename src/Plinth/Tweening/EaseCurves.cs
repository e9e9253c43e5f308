namespace Plinth.Tweening;

/// <summary>The easing formulas: a progress from 0 to 1 in, the eased progress out.</summary>
public static class EaseCurves
{
    // The usual back overshoot, about 10 % of the distance.
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(this Ease ease, float progress)
    {
        var t = progress;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InBack => (BackOvershoot + 1f) * Cube(t) - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "not an easing curve"),
        };
    }

    private static float Cube(float value) => value * value * value;
}
