using System.Collections;

namespace Plinth.Core;

/// <summary>
/// Resumes routines once per frame, after a wait in seconds, at the end of the frame, or when another
/// routine has finished. A routine whose owner is destroyed is dropped where it stands.
/// </summary>
public sealed class RoutineRunner(Engine engine)
{
    private readonly List<Routine> _running = [];

    public int Count => _running.Count;

    /// <summary>Starts a routine; it runs to its first yield at once.</summary>
    public Routine Start(IEnumerator steps, Component? owner = null)
    {
        var routine = new Routine(steps, owner);
        if (Advance(routine))
            _running.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _running)
            if (routine.Owner == owner)
                routine.Stop();
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    internal void ResumeFrameWaits() => Resume(atEndOfFrame: false);

    internal void ResumeEndOfFrameWaits() => Resume(atEndOfFrame: true);

    private void Resume(bool atEndOfFrame)
    {
        var count = _running.Count;
        for (var i = 0; i < count && i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.OwnerIsGone)
                routine.Stop();
            if (routine.IsFinished)
                continue;
            if ((routine.WaitingFor is Wait.EndOfFrameWait) != atEndOfFrame)
                continue;
            if (IsReady(routine))
                Advance(routine);
        }
        _running.RemoveAll(r => r.IsFinished);
    }

    private bool IsReady(Routine routine)
    {
        if (routine.WaitingFor is Wait.EndOfFrameWait)
            return true;
        // Whatever it waits for, a routine that yielded in this frame (say, one just started by a
        // frame hook) goes on in a later frame.
        if (engine.Clock.FrameCount <= routine.YieldedInFrame)
            return false;
        return routine.WaitingFor switch
        {
            Wait.SecondsWait => engine.Clock.Time >= routine.ResumeAt,
            Wait.ConditionWait wait => ConditionHolds(routine, wait.Condition),
            Routine other => other.IsFinished,
            _ => true,
        };
    }

    private bool ConditionHolds(Routine routine, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            engine.Log.Exception(exception);
            routine.Stop();
            return false;
        }
    }

    private bool Advance(Routine routine)
    {
        bool goesOn;
        try
        {
            goesOn = routine.Step();
        }
        catch (Exception exception)
        {
            engine.Log.Exception(exception);
            routine.Stop();
            return false;
        }
        routine.YieldedInFrame = engine.Clock.FrameCount;
        if (goesOn && routine.WaitingFor is Wait.SecondsWait seconds)
            routine.ResumeAt = engine.Clock.Time + seconds.Duration - 1e-6;
        return goesOn;
    }
}
