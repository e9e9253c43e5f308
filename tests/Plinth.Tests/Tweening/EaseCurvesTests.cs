/*
 * Checks the easing curves as plain functions through Evaluate, with no engine running: sampled
 * values against worked ones, the two ends, and the refusal of an undefined curve.
 */
using Plinth.Tweening;

namespace Plinth.Tests.Tweening;

public class EaseCurvesTests
{
    /// <summary>
    /// OutQuad at 0.25, for example, is 1 - 0.75 * 0.75 = 0.4375. The tolerance of 1e-5 absorbs
    /// float rounding.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]   // pulls back below the start
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]   // overshoots the end
    public void Curves_follow_their_formulas(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, ease.Evaluate(progress), 1e-5f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    public void Every_curve_runs_from_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, ease.Evaluate(0f), 1e-5f);
        Assert.Equal(1f, ease.Evaluate(1f), 1e-5f);
    }

    /// <summary>
    /// The cast makes an enum value that has no name, which C# allows.
    /// </summary>
    [Fact]
    public void An_unknown_curve_fails_loudly() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ((Ease)99).Evaluate(0.5f));
}
