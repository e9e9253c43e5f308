namespace Plinth.Tweening;

/// <summary>The property a tween drives, with its start and end values already captured.</summary>
internal interface ITweenedValue
{
    /// <summary>Sets the value at an eased progress, which may leave 0..1 for overshooting curves.</summary>
    void SetAt(float easedProgress);

    void SetEnd();
}
