using System.Collections;

namespace Plinth.Core;

/// <summary>
/// A running routine: an iterator resumed by the engine. Yield null or <see cref="Wait"/> values, an
/// iterator (run to its end first), or another <see cref="Routine"/> (wait for it to finish).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _steps = new();

    internal Routine(IEnumerator steps, Component? owner)
    {
        _steps.Push(steps);
        Owner = owner;
    }

    public bool IsFinished { get; private set; }

    internal Component? Owner { get; }

    internal object? WaitingFor { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>The frame of the last yield; a routine waits at least into the next frame.</summary>
    internal long YieldedInFrame { get; set; }

    internal bool OwnerIsGone => Owner is not null && Owner.IsDestroyed;

    public void Stop() => IsFinished = true;

    /// <summary>Runs to the next yield; false when the routine has ended.</summary>
    internal bool Step()
    {
        while (_steps.Count > 0)
        {
            var top = _steps.Peek();
            if (!top.MoveNext())
            {
                _steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _steps.Push(nested);
                continue;
            }
            WaitingFor = top.Current;
            return true;
        }
        IsFinished = true;
        return false;
    }
}
