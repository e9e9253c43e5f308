using System.Numerics;

namespace Plinth.MonoGame.Input;

/// <summary>
/// Turns the stream of pointer events into one state per frame. Several changes of the button
/// between two frames would cancel out, so each frame reports at most one change, where it
/// happened, and keeps later changes for the following frames. Before a release the pointer is
/// shown held where it was let go, so a drag ends exactly there whatever the frame rate.
/// </summary>
internal sealed class PointerTracker
{
    // A flood of clicks within one frame is not worth replaying in full.
    private const int MaxPendingChanges = 16;

    private readonly Queue<(bool Held, Vector2 Position)> _pendingChanges = new();
    private Vector2 _position;
    private bool _held;
    private Vector2 _reportedPosition;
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
        while (_pendingChanges.TryPeek(out var change))
        {
            if (change.Held == _reportedHeld)
            {
                _pendingChanges.Dequeue();
                continue;
            }
            if (!change.Held && change.Position != _reportedPosition)
                return Report(change.Position, held: true);
            _pendingChanges.Dequeue();
            return Report(change.Position, change.Held);
        }
        return Report(_position, _held);
    }

    private (Vector2 Position, bool Held) Report(Vector2 position, bool held)
    {
        _reportedPosition = position;
        _reportedHeld = held;
        return (position, held);
    }
}
