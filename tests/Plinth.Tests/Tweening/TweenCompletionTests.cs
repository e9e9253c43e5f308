/*
 * Pins down when tween completions run, in what order, and what stops them. Each test builds its
 * own TweenFixture, starts tweens, steps frames of 0.25 s and then compares the fixture's
 * Completed list and the targets' values. Frame counts follow from that step: a 0.5 s tween made
 * before the first frame ends in frame 2, a 1 s tween in frame 4. Runs of 8 frames cover 2 s,
 * twice the longest duration, so a tween that wrongly survived would have completed by then.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Tweening;

namespace Plinth.Tests.Tweening;

public class TweenCompletionTests
{
    private static readonly Vector3 Far = new(8f, 0f, 0f);

    /// <summary>
    /// The scale tween is due at 0.9 s, before the move and the fade, but frames fall at 0.75 s and
    /// 1 s, so these three end in frame 4 together. The expected order is that of creation, not of
    /// due time. Each callback reads its target while it runs, which shows that the end value was
    /// already written.
    /// </summary>
    [Fact]
    public void Tweens_ending_in_one_frame_complete_in_the_order_they_were_made_with_their_end_values_set()
    {
        var fixture = new TweenFixture();
        var node = fixture.Node("node");
        var rect = node.RectTransform;
        var tweens = fixture.Tweens;
        tweens.MoveLocalTo(rect, Far, 1f).OnComplete(() => fixture.Completed.Add($"move at {rect.LocalPosition.X}"));
        tweens.ScaleLocalTo(rect, Vector3.Zero, 0.9f).OnComplete(() => fixture.Completed.Add($"scale at {rect.LocalScale.X}"));
        tweens.FadeTo(node, 0f, 1f).OnComplete(() => fixture.Completed.Add($"fade at {node.Color.A}"));
        tweens.MoveAnchoredXTo(fixture.Rect("other"), 3f, 0.5f).OnComplete(fixture.Note("early"));

        fixture.Host.RunFrames(3);
        Assert.Equal(["early"], fixture.Completed);

        fixture.Host.RunFrame();
        Assert.Equal(["early", "move at 8", "scale at 0", "fade at 0"], fixture.Completed);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// The first tween ends in frame 2, and the one its completion makes must not advance in that
    /// frame: X is still 4 and one tween is counted. A duration of 0 s then takes one more frame,
    /// and 0.5 s takes two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 2)]
    public void A_tween_made_in_a_completion_starts_from_there_in_the_next_frame(float seconds, int framesToEnd)
    {
        var fixture = new TweenFixture();
        var node = fixture.Rect("node");
        fixture.Tweens.MoveLocalTo(node, new Vector3(4f, 0f, 0f), 0.5f).OnComplete(() =>
            fixture.Tweens.MoveLocalTo(node, Far, seconds).SetEase(Ease.Linear).OnComplete(fixture.Note("second")));

        fixture.Host.RunFrames(2);
        Assert.Equal(4f, node.LocalPosition.X);
        Assert.Equal(1, fixture.Tweens.Count);

        fixture.Host.RunFrames(framesToEnd - 1);
        Assert.Empty(fixture.Completed);

        fixture.Host.RunFrame();
        Assert.Equal(Far, node.LocalPosition);
        Assert.Equal(["second"], fixture.Completed);
    }

    [Fact]
    public void A_zero_second_tween_made_before_the_first_frame_completes_in_it()
    {
        var fixture = new TweenFixture();
        var node = fixture.Rect("node");
        fixture.Tweens.ScaleLocalTo(node, Vector3.Zero, 0f).OnComplete(fixture.Note("done"));

        fixture.Host.RunFrame();

        Assert.Equal(Vector3.Zero, node.LocalScale);
        Assert.Equal(["done"], fixture.Completed);
    }

    /// <summary>
    /// After one linear frame X is 8 * 0.25 = 2 and alpha is 1 - 0.25 = 0.75. A killed tween leaves
    /// its value there, while a surviving one runs on to 8 or 0. The game object as target covers
    /// both tweens, hence the count of 2.
    /// </summary>
    [Theory]
    [InlineData("transform", 1, new[] { "fade" })]
    [InlineData("graphic", 1, new[] { "move" })]
    [InlineData("object", 2, new string[0])]
    public void Killing_a_target_stops_its_tweens_where_they_are_without_completing(string target, int expectedKilled, string[] expectedCompleted)
    {
        var fixture = new TweenFixture();
        var image = fixture.Node("node");
        var rect = image.RectTransform;
        fixture.Tweens.MoveLocalTo(rect, Far, 1f).SetEase(Ease.Linear).OnComplete(fixture.Note("move"));
        fixture.Tweens.FadeTo(image, 0f, 1f).SetEase(Ease.Linear).OnComplete(fixture.Note("fade"));
        fixture.Host.RunFrame();
        object killed = target switch { "transform" => rect, "graphic" => image, _ => image.GameObject };

        Assert.Equal(expectedKilled, fixture.Tweens.KillAll(killed));
        fixture.Host.RunFrames(8);

        Assert.Equal(expectedCompleted, fixture.Completed);
        Assert.Equal(target == "graphic" ? Far.X : 2f, rect.LocalPosition.X);
        Assert.Equal(target == "transform" ? 0f : 0.75f, image.Color.A);
        Assert.Equal(0, fixture.Tweens.KillAll(killed));
    }

    [Fact]
    public void Killing_a_handle_stops_only_that_tween()
    {
        var fixture = new TweenFixture();
        var node = fixture.Rect("node");
        var move = fixture.Tweens.MoveLocalTo(node, Far, 1f).OnComplete(fixture.Note("move"));
        fixture.Tweens.ScaleLocalTo(node, Vector3.Zero, 1f).OnComplete(fixture.Note("scale"));
        fixture.Host.RunFrame();
        var stoppedAt = node.LocalPosition;

        move.Kill();
        fixture.Host.RunFrames(8);

        Assert.Equal(stoppedAt, node.LocalPosition);
        Assert.Equal(["scale"], fixture.Completed);
        Assert.False(move.IsPlaying);
    }

    /// <summary>
    /// The cases cover removal at once, removal deferred to the frame's end, and removal of the
    /// image alone while its game object lives on.
    /// </summary>
    [Theory]
    [InlineData("object now")]
    [InlineData("object at the end of the frame")]
    [InlineData("graphic")]
    public void Tweens_of_a_destroyed_target_are_dropped_without_completing(string destroyed)
    {
        var fixture = new TweenFixture();
        var engine = fixture.Host.Engine;
        var image = fixture.Node("node");
        fixture.Tweens.FadeTo(image, 0f, 1f).OnComplete(fixture.Note("fade"));
        fixture.Host.RunFrame();

        switch (destroyed)
        {
            case "object now":
                engine.DestroyImmediate(image.GameObject);
                break;
            case "object at the end of the frame":
                engine.Destroy(image.GameObject);
                break;
            default:
                engine.DestroyImmediate(image);
                break;
        }
        fixture.Host.RunFrames(8);

        Assert.Empty(fixture.Completed);
        Assert.Equal(0, fixture.Tweens.Count);
    }

    /// <summary>
    /// Both tweens are due in frame 4, and the first was made first, so its completion runs before
    /// the second is finished. The second must then neither complete nor jump to its end, so end
    /// values cannot be written for all due tweens ahead of the callbacks.
    /// </summary>
    [Theory]
    [InlineData("kill")]
    [InlineData("destroy")]
    public void A_completion_can_stop_a_later_tween_due_in_the_same_frame(string how)
    {
        var fixture = new TweenFixture();
        var first = fixture.Rect("first");
        var second = fixture.Rect("second");
        fixture.Tweens.MoveLocalTo(first, Far, 1f).OnComplete(() =>
        {
            fixture.Completed.Add("first");
            if (how == "kill")
                fixture.Tweens.KillAll(second.GameObject);
            else
                fixture.Host.Engine.DestroyImmediate(second.GameObject);
        });
        fixture.Tweens.MoveLocalTo(second, Far, 1f).OnComplete(fixture.Note("second"));

        fixture.Host.RunFrames(8);

        Assert.Equal(["first"], fixture.Completed);
        Assert.NotEqual(Far, second.LocalPosition);
    }

    /// <summary>
    /// Both tweens end in frame 2; the exception from the first must not keep the runner from
    /// reaching the second.
    /// </summary>
    [Fact]
    public void A_throwing_completion_is_logged_and_the_others_still_run()
    {
        var fixture = new TweenFixture();
        fixture.Tweens.MoveLocalTo(fixture.Rect("first"), Far, 0.5f).OnComplete(() => throw new InvalidOperationException("broken completion"));
        fixture.Tweens.MoveLocalTo(fixture.Rect("second"), Far, 0.5f).OnComplete(fixture.Note("second"));

        fixture.Host.RunFrames(2);

        Assert.Equal(["second"], fixture.Completed);
        Assert.Contains(fixture.Host.LogMessages, m => m.Type == LogType.Exception && m.Message.Contains("broken completion"));
    }
}
