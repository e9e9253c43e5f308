/*
 * Checks the key and pointer state that the engine offers during a frame. The host hands over
 * presses and moves between frames, and the next frame makes them visible, so each test sends
 * input, runs frames and reads the state after them or from a probe's frame hook.
 */
using System.Numerics;
using Plinth.Core;

namespace Plinth.Tests.Core;

public class InputStateTests
{
    private readonly HeadlessHost _host = new();

    private InputState Input => _host.Engine.Input;

    [Fact]
    public void A_key_is_down_only_in_the_frame_it_went_down()
    {
        _host.PressKey(Key.Escape);
        // The press has been sent, but no frame has run yet, so it must not show.
        Assert.False(Input.GetKeyDown(Key.Escape));

        _host.RunFrame();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.False(Input.GetKeyDown(Key.R));

        _host.RunFrame();
        Assert.False(Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void A_frame_hook_sees_the_key_of_its_frame()
    {
        var seenIn = new List<long>();
        var journal = new HookJournal();
        _host.Build(scene =>
        {
            var probe = Probe.AddTo(scene.CreateObject("reader"), journal, "reader");
            probe.React = hook =>
            {
                if (hook == "frame" && probe.Engine.Input.GetKeyDown(Key.F))
                    seenIn.Add(probe.Engine.Clock.FrameCount);
            };
        });

        _host.RunFrame();
        _host.PressKey(Key.F);
        _host.RunFrames(3);

        // The first frame has count 1, so the press belongs to frame 2. The probe also runs in
        // frames 3 and 4 and must not see the key go down again.
        Assert.Equal([2L], seenIn);
    }

    [Fact]
    public void The_pointer_goes_down_and_up_for_one_frame_each_and_is_held_between()
    {
        var press = new Vector2(30f, 40f);
        var observed = new List<(bool Down, bool Held, bool Up)>();
        void Frame()
        {
            _host.RunFrame();
            // Reads all three flags after each frame, so one entry in the list stands for one
            // frame.
            observed.Add((Input.PointerWentDown, Input.PointerHeld, Input.PointerWentUp));
        }

        Frame();
        _host.PointerDown(press);
        Frame();
        Frame();
        _host.PointerUp();
        Frame();
        Frame();

        // The frame of the press reports both down and held, while the frame of the release
        // reports up and no longer held.
        Assert.Equal(
        [
            (false, false, false),
            (true, true, false),
            (false, true, false),
            (false, false, true),
            (false, false, false),
        ], observed);
        // PointerUp is given no position, so the one from the press must remain.
        Assert.Equal(press, Input.PointerPosition);
    }

    [Fact]
    public void The_pointer_position_follows_moves_without_a_press()
    {
        _host.MovePointer(new Vector2(5f, 6f));
        _host.RunFrame();

        Assert.Equal(new Vector2(5f, 6f), Input.PointerPosition);
        Assert.False(Input.PointerWentDown || Input.PointerHeld);
    }
}
