using Plinth.Core;

namespace Plinth.Tweening;

/// <summary>
/// One running animation of a component's property, made by <see cref="TweenRunner"/>. It ends by
/// completing (the end value set exactly, then the completion called), by being killed, or by its
/// target being destroyed; only the first calls the completion.
/// </summary>
public sealed class Tween
{
    // The clock sums float frame times, so a tween due at exactly its duration may come up a hair short.
    private const double DueTolerance = 1e-6;

    private readonly ITweenedValue _value;
    private readonly double _startTime;
    private readonly long _madeInFrame;
    private bool _ended;

    internal Tween(Component target, ITweenedValue value, float duration, FrameClock clock)
    {
        Target = target;
        _value = value;
        Duration = duration;
        _startTime = clock.Time;
        _madeInFrame = clock.FrameCount;
    }

    /// <summary>The transform, rectangle or graphic whose property this tween moves.</summary>
    public Component Target { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Neither completed nor killed, and its target still there.</summary>
    public bool IsPlaying => !_ended && !Target.IsDestroyed;

    internal Action? Completion { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets what runs when the tween reaches its end; it replaces any earlier completion.</summary>
    public Tween OnComplete(Action completion)
    {
        Completion = completion;
        return this;
    }

    /// <summary>Stops the tween where it is, without completing it.</summary>
    public void Kill() => _ended = true;

    /// <summary>Whether <paramref name="target"/> is this tween's target or the object that carries it.</summary>
    internal bool Animates(object target) => ReferenceEquals(Target, target) || ReferenceEquals(Target.GameObject, target);

    /// <summary>Moves the value on to the clock's time; true when the tween has just completed.</summary>
    internal bool Advance(FrameClock clock)
    {
        if (!IsPlaying || clock.FrameCount <= _madeInFrame)
            return false;
        var elapsed = clock.Time - _startTime;
        if (elapsed < Duration - DueTolerance)
        {
            _value.SetAt(Ease.Evaluate((float)(elapsed / Duration)));
            return false;
        }
        _value.SetEnd();
        _ended = true;
        return true;
    }
}
