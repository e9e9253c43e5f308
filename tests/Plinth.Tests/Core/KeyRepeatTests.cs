/*
 * Checks how a held key is reported over time: down once, held in every frame, and repeating at a
 * steady pace after a delay. Helper RepeatTimes holds a key for a while and collects the clock
 * times of the repeats, the first being the press itself. Further tests cover short taps, Shift
 * together with another key, and Consume, which hides a key press for the rest of its frame.
 */
using Plinth.Core;

namespace Plinth.Tests.Core;

public class KeyRepeatTests
{
    /// <summary>
    /// The host is built with this same frame time, so the tolerances below can be written as whole
    /// frames.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost _host = new(frameTime: Frame);

    private InputState Input => _host.Engine.Input;

    /// <summary>Holds the key for <paramref name="seconds"/> and notes the clock time of every frame that reports a repeat.</summary>
    private List<double> RepeatTimes(Key key, float seconds)
    {
        var times = new List<double>();
        _host.KeyDown(key);
        var end = _host.Engine.Clock.Time + seconds;
        while (_host.Engine.Clock.Time < end)
        {
            _host.RunFrame();
            if (Input.GetKeyRepeat(key))
                times.Add(_host.Engine.Clock.Time);
        }
        // No frame runs after the release, so a caller that holds the key again must run one in
        // between.
        _host.KeyUp(key);
        return times;
    }

    [Fact]
    public void A_key_held_shorter_than_the_delay_counts_once()
    {
        // Staying three frames under the delay leaves room for the helper's loop, which can run
        // slightly past the time asked for.
        var times = RepeatTimes(Key.Right, InputState.RepeatDelay - 3 * Frame);

        Assert.Single(times);
    }

    [Fact]
    public void A_held_key_repeats_after_the_delay_at_a_steady_pace()
    {
        var times = RepeatTimes(Key.Right, 1.4f);

        var down = times[0];
        // The press itself is times[0], so the first true repeat is times[1], and it may come up
        // to two frames after the delay.
        Assert.InRange(times[1] - down, InputState.RepeatDelay, InputState.RepeatDelay + 2 * Frame);
        // A repeat can only be noticed when a frame runs, so each gap may be off by one frame; the
        // extra 1e-4 absorbs rounding.
        for (var i = 2; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], InputState.RepeatInterval - Frame - 1e-4, InputState.RepeatInterval + Frame + 1e-4);
        // One second of repeating after the delay, at 20 a second.
        Assert.InRange(times.Count - 1, 19, 21);
    }

    [Fact]
    public void A_key_let_go_and_pressed_again_starts_its_delay_again()
    {
        RepeatTimes(Key.Left, 1f);
        // Lets the engine see the key released; otherwise the next hold could look like part of
        // the first.
        _host.RunFrame();

        var again = RepeatTimes(Key.Left, InputState.RepeatDelay - 3 * Frame);

        // A delay carried over from the first hold would have let more repeats through here.
        Assert.Single(again);
    }

    [Fact]
    public void A_held_key_is_held_every_frame_and_down_only_in_the_first()
    {
        var observed = new List<(bool Down, bool Held)>();
        _host.KeyDown(Key.D);
        for (var i = 0; i < 3; i++)
        {
            _host.RunFrame();
            observed.Add((Input.GetKeyDown(Key.D), Input.GetKey(Key.D)));
        }
        _host.KeyUp(Key.D);
        _host.RunFrame();
        observed.Add((Input.GetKeyDown(Key.D), Input.GetKey(Key.D)));

        Assert.Equal([(true, true), (false, true), (false, true), (false, false)], observed);
    }

    [Fact]
    public void A_tap_within_one_frame_is_held_for_that_frame()
    {
        _host.PressKey(Key.A);
        _host.RunFrame();

        // The key went down and up before the frame ran, yet that frame must report it as held and
        // as a repeat, or a quick tap would be lost.
        Assert.True(Input.GetKey(Key.A));
        Assert.True(Input.GetKeyRepeat(Key.A));
    }

    [Fact]
    public void Shift_held_around_a_key_is_seen_with_it()
    {
        var seen = new List<(bool F, bool Shift)>();
        _host.Build(scene => Probe.AddTo(scene.CreateObject("reader"), new HookJournal(), "reader").React = hook =>
        {
            if (hook == "frame" && Input.GetKeyDown(Key.F))
                seen.Add((true, Input.ShiftHeld));
        });
        _host.RunFrame();

        _host.Press(Key.F, Key.Shift);
        // The second press, without Shift, shows that Shift is released after the first one and
        // does not stick.
        _host.Press(Key.F);

        Assert.Equal([(true, true), (true, false)], seen);
    }

    [Fact]
    public void A_key_taken_early_in_the_frame_is_not_seen_later_in_it_and_comes_back_next_time()
    {
        _host.PressKey(Key.Escape);
        _host.RunFrame();
        Input.Consume(Key.Escape);
        Assert.False(Input.GetKeyDown(Key.Escape));
        // Consume hides only the key going down; the key still counts as held in this frame.
        Assert.True(Input.GetKey(Key.Escape));

        _host.PressKey(Key.Escape);
        _host.RunFrame();
        // The earlier Consume must not outlast its frame, so a new press of the same key shows
        // again.
        Assert.True(Input.GetKeyDown(Key.Escape));
    }
}
