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

        Assert.Equal([Key.Escape], keys.TakeWentDown());
        Assert.Empty(keys.TakeWentDown());
    }

    [Fact]
    public void A_held_key_repeating_its_down_events_counts_once_until_released()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.R);
        keys.TakeWentDown();
        keys.KeyDown(XnaKeys.R);

        Assert.Empty(keys.TakeWentDown());

        keys.KeyUp(XnaKeys.R);
        keys.KeyDown(XnaKeys.R);
        Assert.Equal([Key.R], keys.TakeWentDown());
    }

    [Fact]
    public void After_focus_is_lost_a_key_whose_release_was_missed_counts_again()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.F);
        keys.TakeWentDown();
        keys.ForgetHeldKeys();
        keys.KeyDown(XnaKeys.F);

        Assert.Equal([Key.F], keys.TakeWentDown());
    }

    [Fact]
    public void Keys_the_engine_does_not_know_are_dropped()
    {
        var keys = new KeyPressCollector();
        keys.KeyDown(XnaKeys.Attn);
        keys.KeyDown(XnaKeys.VolumeUp);

        Assert.Empty(keys.TakeWentDown());
    }

    [Theory]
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
        var reachable = Enum.GetValues<XnaKeys>().Select(key => KeyMapping.TryMap(key, out var mapped) ? mapped : (Key?)null).OfType<Key>().ToHashSet();

        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), reachable);
    }
}
