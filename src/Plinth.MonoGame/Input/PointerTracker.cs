using System.Numerics;

namespace Plinth.MonoGame.Input;

/// <summary>
/// Turns the stream of pointer events into one state per frame. A press and release that both
/// happen between two frames would cancel out, so each frame reports at most one change of the
/// button and keeps later changes for the following frames.
/// </summary>
internal sealed class PointerTracker
{
    // A flood of clicks within one frame is not worth replaying in full.
    private const int MaxPendingChanges = 16;

    private readonly Queue<(bool Held, Vector2 Position)> _pendingChanges = new();
    private Vector2 _position;
    private bool _held;
    private bool _reportedHeld;

    public void Moved(Vector2 position) => _position = position;

    public void ButtonChanged(bool held, Vector2 position)
    {
        _position = position;
        if (held == _held)
            return;
        _held = held;
        if (_pendingChanges.Count == MaxPendingChanges)
            _pendingChanges.Dequeue();
        _pendingChanges.Enqueue((held, position));
    }

    /// <summary>The pointer as this frame sees it.</summary>
    public (Vector2 Position, bool Held) TakeFrame()
    {
        while (_pendingChanges.TryDequeue(out var change))
        {
            if (change.Held == _reportedHeld)
                continue;
            _reportedHeld = change.Held;
            // Later changes are still to come: this frame shows the pointer where this one happened.
            return (_pendingChanges.Count > 0 ? change.Position : _position, change.Held);
        }
        _reportedHeld = _held;
        return (_position, _held);
    }
}
