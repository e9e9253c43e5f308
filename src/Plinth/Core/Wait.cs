namespace Plinth.Core;

/// <summary>What a routine can yield to say when it wants to go on. Yielding null waits one frame.</summary>
public abstract class Wait
{
    private protected Wait() { }

    public static Wait NextFrame { get; } = new NextFrameWait();

    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Waits until a condition holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class NextFrameWait : Wait;

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
