/*
 * Checks when routines started on a component resume, and how they end when they finish, throw,
 * are stopped or lose their owner. xUnit creates a new instance of the class for every test case,
 * so the constructor gives each one a fresh host, journal and owner probe. A test starts an
 * iterator, runs frames through the host and then reads what the iterator wrote into captured
 * variables. The frame count is 0 until the first frame runs, so an expected frame number is the
 * number of frames run since the scene was built.
 */
using System.Collections;
using Plinth.Core;

namespace Plinth.Tests.Core;

public class RoutineTests
{
    private readonly HeadlessHost _host = new(frameTime: 0.1f);
    private readonly HookJournal _journal = new();
    /// <summary>
    /// Null only until the constructor's build callback assigns it, which happens before any test
    /// body runs.
    /// </summary>
    private Probe _owner = null!;

    public RoutineTests()
    {
        _host.Build(scene => _owner = Probe.AddTo(scene.CreateObject("owner"), _journal, "owner"));
    }

    private Engine Engine => _host.Engine;

    private long Frame => Engine.Clock.FrameCount;

    [Fact]
    public void A_routine_runs_to_its_first_yield_when_it_is_started()
    {
        var steps = new List<long>();

        _owner.StartRoutine(Steps());

        // No frame has been run, so the single entry comes from StartRoutine itself: it runs the
        // iterator as far as its first yield before returning. The second Add would need a
        // resumption.
        Assert.Equal([0L], steps);

        IEnumerator Steps()
        {
            steps.Add(Frame);
            yield return null;
            steps.Add(Frame);
        }
    }

    public static TheoryData<string> FrameWaits => ["null", "next frame"];

    [Theory]
    [MemberData(nameof(FrameWaits))]
    public void Yielding_null_or_next_frame_resumes_once_in_each_frame(string wait)
    {
        var resumedIn = new List<long>();
        _owner.StartRoutine(EveryFrame());

        _host.RunFrames(3);

        // The exact list rules out both a skipped frame and two resumptions in one frame. The
        // start in frame 0 adds nothing, because the yield comes before the Add.
        Assert.Equal([1L, 2L, 3L], resumedIn);

        IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return wait == "null" ? null : Wait.NextFrame;
                resumedIn.Add(Frame);
            }
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void Waiting_seconds_resumes_in_the_first_frame_that_reaches_the_time(float seconds)
    {
        double? resumedAt = null;
        // Moves the clock on before the start, so the wait has to be measured from the moment of
        // starting and not from time zero.
        _host.RunFrame();
        var startedAt = Engine.Clock.Time;
        _owner.StartRoutine(Pause());

        _host.RunSeconds(1f);

        Assert.NotNull(resumedAt);
        // With frames of 0.1 s, a wait of 0.25 s ends at 0.3, inside 0.2499 to 0.3499. A wait of
        // 0.5 s must end in the fifth frame: the upper bound of 0.5999 shuts out a sixth frame at
        // 0.6, so rounding in the summed clock may not cost an extra frame.
        Assert.InRange(resumedAt.Value - startedAt, seconds - 1e-4, seconds + _host.FrameTime - 1e-4);

        IEnumerator Pause()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = Engine.Clock.Time;
        }
    }

    [Fact]
    public void Waiting_for_the_end_of_the_frame_resumes_after_the_after_frame_hooks()
    {
        // Gets the owner's created and start entries out of the way, so that after the clear the
        // journal holds just the hooks that repeat in every frame.
        _host.RunFrame();
        _journal.Clear();
        _owner.StartRoutine(AtEndOfFrame());

        _host.RunFrames(2);

        Assert.Equal(["owner.frame", "owner.after", "end of frame 1", "owner.frame", "owner.after", "end of frame 2"], _journal.Entries);

        IEnumerator AtEndOfFrame()
        {
            // The second pass yields while the end of a frame is being handled. It must wait for
            // the end of the following frame, or both entries would stand together in the journal.
            for (var i = 1; i <= 2; i++)
            {
                yield return Wait.EndOfFrame;
                _journal.Record($"end of frame {i}");
            }
        }
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_once_that_one_has_finished()
    {
        // Three yields need three resumptions: the start reaches the first yield in frame 0,
        // frames 1 and 2 reach the second and third, and frame 3 runs the iterator to its end.
        var inner = _owner.StartRoutine(Frames(3));
        var outerResumedIn = -1L;
        _owner.StartRoutine(Outer());

        _host.RunFrames(2);
        Assert.Equal(-1L, outerResumedIn);

        _host.RunFrames(3);
        Assert.True(inner.IsFinished);
        // The waiter may go on in the frame in which the inner routine ends or in the one after
        // it; both orders of advancing the two routines are accepted.
        Assert.InRange(outerResumedIn, 3L, 4L);

        IEnumerator Outer()
        {
            yield return inner;
            outerResumedIn = Frame;
        }
    }

    [Fact]
    public void A_yielded_iterator_runs_to_its_end_before_the_routine_goes_on()
    {
        var steps = new List<string>();
        _owner.StartRoutine(Outer());

        _host.RunFrames(3);

        // The nested iterator begins at once, still in frame 0, and takes up no frame of its own
        // at either end. Its second yield is resumed in frame 2, where it ends and the outer
        // routine goes on in that same frame.
        Assert.Equal(["outer begins 0", "inner 0", "inner 1", "outer ends 2"], steps);

        IEnumerator Outer()
        {
            steps.Add($"outer begins {Frame}");
            yield return Inner();
            steps.Add($"outer ends {Frame}");
        }

        IEnumerator Inner()
        {
            steps.Add($"inner {Frame}");
            yield return null;
            steps.Add($"inner {Frame}");
            yield return null;
        }
    }

    [Fact]
    public void Waiting_until_a_condition_resumes_in_the_frame_it_first_holds()
    {
        var open = false;
        var resumedIn = -1L;
        _owner.StartRoutine(UntilOpen());
        _host.RunFrames(3);
        Assert.Equal(-1L, resumedIn);

        // Set between frames 3 and 4, so frame 4 is the first in which the condition can be seen
        // to hold. The second frame run afterwards would expose a late resumption.
        open = true;
        _host.RunFrames(2);

        Assert.Equal(4L, resumedIn);

        IEnumerator UntilOpen()
        {
            yield return Wait.Until(() => open);
            resumedIn = Frame;
        }
    }

    public static TheoryData<string> ShortWaits => ["null", "next frame", "no seconds", "condition already true", "finished routine"];

    [Theory]
    [MemberData(nameof(ShortWaits))]
    public void A_routine_started_in_a_frame_hook_resumes_no_earlier_than_the_next_frame(string wait)
    {
        var resumedIn = -1L;
        // Starts the routine from inside the owner's frame hook, in the middle of frame 2. These
        // waits are over almost as soon as they begin, so a scheduler that advanced new routines
        // later in the same frame would record 2 and not 3.
        _owner.React = hook =>
        {
            if (hook == "frame" && Frame == 2)
                _owner.StartRoutine(Resume());
        };

        _host.RunFrames(3);

        Assert.Equal(3L, resumedIn);

        IEnumerator Resume()
        {
            // The last arm serves the finished routine case: Nothing ends on its first step, so
            // the handle being waited on has no work left.
            yield return wait switch
            {
                "null" => null,
                "next frame" => Wait.NextFrame,
                "no seconds" => Wait.Seconds(0f),
                "condition already true" => Wait.Until(() => true),
                _ => Engine.Routines.Start(Nothing()),
            };
            resumedIn = Frame;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_the_owner_drops_its_routines_without_running_them_on(bool byLoadingAScene)
    {
        var resumptions = 0;
        _owner.StartRoutine(Forever());
        // Gives the one resumption that the test expects; the three frames run after the
        // destruction must add none.
        _host.RunFrame();
        // The builder creates nothing, so loading this scene does no more than replace the one
        // that holds the owner.
        Engine.Scenes.Register("empty", _ => { });

        if (byLoadingAScene)
            _host.Load("empty");
        else
            Engine.DestroyImmediate(_owner.GameObject);
        _host.RunFrames(3);

        Assert.Equal(1, resumptions);
        Assert.Equal(0, Engine.Routines.Count);

        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
                resumptions++;
            }
        }
    }

    [Fact]
    public void A_routine_dropped_with_its_owner_counts_as_finished_for_those_waiting_on_it()
    {
        // The waiting routine needs an owner of its own. Started on _owner, it would be dropped
        // together with the routine it waits for and could never go on.
        var watcher = Probe.AddTo(Engine.Scenes.Current.CreateObject("watcher"), _journal, "watcher");
        var dropped = _owner.StartRoutine(Forever());
        var waiterWentOn = false;
        watcher.StartRoutine(WaitFor());
        _host.RunFrame();

        Engine.DestroyImmediate(_owner.GameObject);
        _host.RunFrames(2);

        Assert.True(dropped.IsFinished);
        Assert.True(waiterWentOn);

        IEnumerator WaitFor()
        {
            yield return dropped;
            waiterWentOn = true;
        }

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        var healthyResumptions = 0;
        var faulty = _owner.StartRoutine(Faulty());
        _owner.StartRoutine(Healthy());

        // The faulty routine throws in frame 1, when it resumes from its yield. The healthy one
        // must still resume in that frame to reach 3, and the single logged exception shows that
        // the broken one is not advanced again.
        _host.RunFrames(3);

        Assert.True(faulty.IsFinished);
        Assert.Equal(3, healthyResumptions);
        var logged = Assert.Single(_host.LogMessages, m => m.Type == LogType.Exception);
        Assert.Contains("routine broke", logged.Message);

        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        IEnumerator Healthy()
        {
            while (true)
            {
                yield return null;
                healthyResumptions++;
            }
        }
    }

    [Fact]
    public void A_wait_condition_that_throws_is_logged_and_ends_only_that_routine()
    {
        var frames = 0;
        var faulty = _owner.StartRoutine(Until(() => throw new InvalidOperationException("condition broke")));
        // Becomes true at its third evaluation, so this routine can end within the three frames
        // only if its condition goes on being tested after the other one has thrown. The count of
        // 0 below depends on that.
        _owner.StartRoutine(Until(() => ++frames == 3));

        _host.RunFrames(3);

        Assert.True(faulty.IsFinished);
        Assert.Equal(0, Engine.Routines.Count);
        var logged = Assert.Single(_host.LogMessages, m => m.Type == LogType.Exception);
        Assert.Contains("condition broke", logged.Message);

        static IEnumerator Until(Func<bool> condition)
        {
            yield return Wait.Until(condition);
        }
    }

    [Fact]
    public void A_stopped_routine_does_not_resume()
    {
        var resumptions = 0;
        var routine = _owner.StartRoutine(Counting());
        _host.RunFrame();

        // Called between frames while the routine is suspended at its yield, so the count stays at
        // the 1 reached in the frame before.
        routine.Stop();
        _host.RunFrames(2);

        Assert.Equal(1, resumptions);
        Assert.True(routine.IsFinished);

        IEnumerator Counting()
        {
            while (true)
            {
                yield return null;
                resumptions++;
            }
        }
    }

    /// <summary>
    /// The yield break makes this an iterator without elements, so its first step already ends it.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// Takes count resumptions after the start to finish; with 0 it ends on its first step, as
    /// Nothing does.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
            yield return null;
    }
}
