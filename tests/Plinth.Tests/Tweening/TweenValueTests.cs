/*
 * Checks the values that tweens write from frame to frame, the frame in which they first move, and
 * the durations they refuse. StartOneSecondTween sets up one property and returns the tween, a
 * reader and the expected start and end as Vector4, so that one theory can compare position,
 * scale, anchored X and alpha alike. StartHook lets a test create a tween from inside a running
 * frame.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Tweening;

namespace Plinth.Tests.Tweening;

public class TweenValueTests
{
    /// <summary>
    /// A null ease leaves SetEase uncalled and expects OutQuad, the default. Position X from 2 to
    /// 10 then reads 2 + 8 * 0.4375 = 5.5 after one frame.
    /// </summary>
    [Theory]
    [InlineData(TweenedProperty.LocalPosition, null)]
    [InlineData(TweenedProperty.LocalPosition, Ease.Linear)]
    [InlineData(TweenedProperty.LocalScale, null)]
    [InlineData(TweenedProperty.LocalScale, Ease.InBack)]
    [InlineData(TweenedProperty.AnchoredX, null)]
    [InlineData(TweenedProperty.AnchoredX, Ease.OutBack)]
    [InlineData(TweenedProperty.Alpha, null)]
    [InlineData(TweenedProperty.Alpha, Ease.InOutQuad)]
    public void Values_follow_the_ease_and_land_exactly_on_the_end(TweenedProperty property, Ease? ease)
    {
        var fixture = new TweenFixture();
        var (tween, read, start, end) = StartOneSecondTween(fixture, property);
        if (ease is { } chosen)
            tween.SetEase(chosen);
        var curve = ease ?? Ease.OutQuad;

        foreach (var progress in new[] { 0.25f, 0.5f, 0.75f })
        {
            fixture.Host.RunFrame();
            // Vector4.Lerp does not clamp, which the back curves need: OutBack at 0.5 is about
            // 1.0877, so anchored X from 30 to -70 passes its end, at about -78.77.
            AssertClose(Vector4.Lerp(start, end, curve.Evaluate(progress)), read());
        }
        fixture.Host.RunFrame();

        Assert.Equal(end, read());
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 2)]
    public void A_tween_made_in_a_frame_hook_first_moves_in_the_next_frame(float seconds, int framesToEnd)
    {
        var fixture = new TweenFixture();
        var node = fixture.Rect("node");
        var end = new Vector3(4f, 0f, 0f);
        var starter = node.GameObject.AddComponent<StartHook>();
        // Set before the first frame, because OnStart invokes it there. The tween is therefore
        // made during frame 1, leaves the node at zero in it and moves from frame 2 on, where a
        // zero-second one already ends.
        starter.Starting = () => fixture.Tweens.MoveLocalTo(node, end, seconds).OnComplete(fixture.Note("moved"));

        fixture.Host.RunFrame();
        Assert.Equal(Vector3.Zero, node.LocalPosition);

        fixture.Host.RunFrames(framesToEnd - 1);
        Assert.Empty(fixture.Completed);

        fixture.Host.RunFrame();
        Assert.Equal(end, node.LocalPosition);
        Assert.Equal(["moved"], fixture.Completed);
    }

    /// <summary>
    /// NaN has a case of its own because comparisons with it are false, so a check for seconds &lt;
    /// 0 alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_duration_below_zero_is_refused(float seconds)
    {
        var fixture = new TweenFixture();

        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Tweens.MoveLocalTo(fixture.Rect("node"), Vector3.One, seconds));
    }

    /// <summary>Starts a one-second tween of <paramref name="property"/>; the reading covers every channel the property touches or must leave alone.</summary>
    private static (Tween Tween, Func<Vector4> Read, Vector4 Start, Vector4 End) StartOneSecondTween(TweenFixture fixture, TweenedProperty property)
    {
        // Start values are set before the tween is made. The reader is a closure, so it gives the
        // live value at each call.
        var image = fixture.Node("node");
        var rect = image.RectTransform;
        var tweens = fixture.Tweens;
        switch (property)
        {
            case TweenedProperty.LocalPosition:
                rect.LocalPosition = new Vector3(2f, -4f, 1f);
                return (tweens.MoveLocalTo(rect, new Vector3(10f, 4f, -3f), 1f),
                    () => new Vector4(rect.LocalPosition, 0f), new(2f, -4f, 1f, 0f), new(10f, 4f, -3f, 0f));
            case TweenedProperty.LocalScale:
                // Scale is left at its default of one, which the expected start relies on.
                return (tweens.ScaleLocalTo(rect, new Vector3(5f, 0.5f, 2f), 1f),
                    () => new Vector4(rect.LocalScale, 0f), new(1f, 1f, 1f, 0f), new(5f, 0.5f, 2f, 0f));
            case TweenedProperty.AnchoredX:
                rect.AnchoredPosition = new Vector2(30f, 50f);
                return (tweens.MoveAnchoredXTo(rect, -70f, 1f),
                    () => new Vector4(rect.AnchoredPosition, 0f, 0f), new(30f, 50f, 0f, 0f), new(-70f, 50f, 0f, 0f));
            default:
                image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
                return (tweens.FadeTo(image, 0f, 1f),
                    () => new Vector4(image.Color.R, image.Color.G, image.Color.B, image.Color.A), new(0.2f, 0.4f, 0.6f, 1f), new(0.2f, 0.4f, 0.6f, 0f));
        }
    }

    private static void AssertClose(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class StartHook : Component
    {
        public Action? Starting { get; set; }

        protected override void OnStart() => Starting?.Invoke();
    }
}
