/*
 * Checks how key events that arrive between frames become the key state of each frame. KeyDown and
 * KeyUp feed a KeyPressCollector, and each TakeFrame call hands out the next frame's WentDown and
 * Held keys and uses up the presses it reports, so the number and order of TakeFrame calls matter.
 * The later tests check KeyMapping, which turns MonoGame keys into engine keys.
 */
using Plinth.Core;
using Plinth.MonoGame.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Turnwise.Window.Tests.Unit;

public class KeyPressCollectorTests
{
    [Fact]
    public void A_tap_within_one_frame_counts_and_is_reported_once()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.Escape);
        keys.KeyUp(XnaKeys.Escape);

        Assert.Equal([Key.Escape], keys.TakeFrame().WentDown);
        Assert.Empty(keys.TakeFrame().WentDown);
    }

    [Fact]
    public void A_held_key_repeating_its_down_events_counts_once_until_released()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.R);
        keys.TakeFrame();
        // No KeyUp came in between, so this is the system repeating a held key and must not count
        // as a new press.
        keys.KeyDown(XnaKeys.R);

        Assert.Empty(keys.TakeFrame().WentDown);

        keys.KeyUp(XnaKeys.R);
        keys.KeyDown(XnaKeys.R);
        Assert.Equal([Key.R], keys.TakeFrame().WentDown);
    }

    [Fact]
    public void After_focus_is_lost_a_key_whose_release_was_missed_counts_again()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.F);
        keys.TakeFrame();
        // Without this call the second KeyDown would look like a repeat, because the release went
        // to another window and was never seen.
        keys.ForgetHeldKeys();
        keys.KeyDown(XnaKeys.F);

        Assert.Equal([Key.F], keys.TakeFrame().WentDown);
    }

    [Fact]
    public void Keys_the_engine_does_not_know_are_dropped()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.Attn);
        keys.KeyDown(XnaKeys.VolumeUp);
        keys.KeyDown(XnaKeys.Apps);

        Assert.Empty(keys.TakeFrame().WentDown);
    }

    [Fact]
    public void Presses_within_one_frame_come_one_a_frame_in_their_order()
    {
        var keys = new KeyPressCollector();
        foreach (var key in new[] { XnaKeys.Tab, XnaKeys.Tab, XnaKeys.Enter })
        {
            keys.KeyDown(key);
            keys.KeyUp(key);
        }

        // Four frames are taken for three presses: merging the two Tab presses would lose one, and
        // the last frame shows that nothing is left over.
        var frames = Enumerable.Range(0, 4).Select(_ => keys.TakeFrame().WentDown.ToArray()).ToList();

        Assert.Equal([[Key.Tab], [Key.Tab], [Key.Enter], []], frames);
    }

    [Fact]
    public void A_press_that_waits_keeps_the_shift_it_was_made_with()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.A);
        keys.KeyUp(XnaKeys.A);
        keys.KeyDown(XnaKeys.LeftShift);
        keys.KeyDown(XnaKeys.Tab);
        keys.KeyUp(XnaKeys.Tab);
        keys.KeyUp(XnaKeys.LeftShift);

        var first = keys.TakeFrame();
        var second = keys.TakeFrame();

        // Shift's own press comes with A and takes no frame of its own. The keys are sorted
        // because their order within a frame is not being tested.
        Assert.Equal([Key.A, Key.Shift], first.WentDown.Order());
        Assert.DoesNotContain(Key.Shift, first.Held);
        Assert.Equal([Key.Tab], second.WentDown);
        // Shift was already up before either frame was taken, yet Tab still sees it held, as it
        // was when Tab was pressed.
        Assert.Contains(Key.Shift, second.Held);
    }

    [Fact]
    public void A_key_held_down_is_held_every_frame_until_released()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.Left);

        // No event arrives between the two calls, so Held has to carry over by itself.
        var held = new[] { keys.TakeFrame().Held.Contains(Key.Left), keys.TakeFrame().Held.Contains(Key.Left) };
        keys.KeyUp(XnaKeys.Left);

        Assert.Equal([true, true], held);
        Assert.Empty(keys.TakeFrame().Held);
    }

    [Theory]
    [InlineData(XnaKeys.LeftShift, Key.Shift)]
    [InlineData(XnaKeys.RightShift, Key.Shift)]
    [InlineData(XnaKeys.LeftControl, Key.Control)]
    [InlineData(XnaKeys.OemQuestion, Key.Question)]
    [InlineData(XnaKeys.Escape, Key.Escape)]
    [InlineData(XnaKeys.Back, Key.Backspace)]
    [InlineData(XnaKeys.Enter, Key.Enter)]
    [InlineData(XnaKeys.Left, Key.Left)]
    [InlineData(XnaKeys.Z, Key.Z)]
    [InlineData(XnaKeys.D7, Key.D7)]
    [InlineData(XnaKeys.NumPad7, Key.D7)]
    [InlineData(XnaKeys.F12, Key.F12)]
    public void Maps_monogame_keys_to_the_engine_s(XnaKeys key, Key expected)
    {
        Assert.True(KeyMapping.TryMap(key, out var mapped));
        Assert.Equal(expected, mapped);
    }

    [Fact]
    public void Every_engine_key_can_be_typed()
    {
        // Unmapped keys become null and OfType drops them; otherwise the out value left by a
        // failed mapping would count as reachable. The set is needed because several keys can
        // share one engine key, as both Shift keys do.
        var reachable = Enum.GetValues<XnaKeys>().Select(key => KeyMapping.TryMap(key, out var mapped) ? mapped : (Key?)null).OfType<Key>().ToHashSet();

        // A newly added engine key fails here until some MonoGame key maps to it.
        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), reachable);
    }
}
