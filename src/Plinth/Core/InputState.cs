using System.Numerics;

namespace Plinth.Core;

/// <summary>The input of the current frame, as the game reads it.</summary>
public sealed class InputState
{
    private InputSnapshot _current = InputSnapshot.Idle;
    private bool _heldBefore;

    public Vector2 PointerPosition => _current.PointerPosition;

    public bool PointerHeld => _current.PointerHeld;

    public bool PointerWentDown => _current.PointerHeld && !_heldBefore;

    public bool PointerWentUp => !_current.PointerHeld && _heldBefore;

    public bool GetKeyDown(Key key) => _current.KeysWentDown.Contains(key);

    internal void BeginFrame(InputSnapshot snapshot)
    {
        _heldBefore = _current.PointerHeld;
        _current = snapshot;
    }
}
