using Plinth.Core;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Plinth.MonoGame.Input;

/// <summary>
/// Gathers the key presses between two frames from the window's key events, so a tap shorter than
/// a frame still counts, and the keys held. Presses that come faster than frames (typed by a script,
/// or Tab and Enter struck together) would merge into one frame, and two presses of one key into
/// one; so each frame reports at most one press, in the order they came, with Shift and Control as
/// they were at that press. A key held down repeats its down events; only the first counts (the
/// engine makes its own repeats, at its own pace).
/// </summary>
internal sealed class KeyPressCollector
{
    // A flood of presses within one frame is not worth replaying in full.
    private const int MaxPendingPresses = 16;

    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();

    private readonly HashSet<XnaKeys> _held = [];
    private readonly Queue<(Key Key, bool Shift, bool Control)> _pending = new();
    private readonly HashSet<Key> _modifiersWentDown = [];

    public void KeyDown(XnaKeys key)
    {
        if (!_held.Add(key) || !KeyMapping.TryMap(key, out var engineKey))
            return;
        if (engineKey is Key.Shift or Key.Control)
        {
            _modifiersWentDown.Add(engineKey);
            return;
        }
        if (_pending.Count == MaxPendingPresses)
            _pending.Dequeue();
        _pending.Enqueue((engineKey, IsHeld(Key.Shift), IsHeld(Key.Control)));
    }

    public void KeyUp(XnaKeys key) => _held.Remove(key);

    /// <summary>Keys released while the window had no focus never report their release.</summary>
    public void ForgetHeldKeys() => _held.Clear();

    /// <summary>This frame's keys: the first press still waiting (and any modifier that went down), and the keys held.</summary>
    public (IReadOnlySet<Key> WentDown, IReadOnlySet<Key> Held) TakeFrame()
    {
        // Most frames have no key at all: nothing is made for them.
        if (_held.Count == 0 && _pending.Count == 0 && _modifiersWentDown.Count == 0)
            return (NoKeys, NoKeys);
        var wentDown = new HashSet<Key>(_modifiersWentDown);
        _modifiersWentDown.Clear();
        var held = Held();
        if (_pending.TryDequeue(out var press))
        {
            wentDown.Add(press.Key);
            if (press.Shift)
                held.Add(Key.Shift);
            if (press.Control)
                held.Add(Key.Control);
        }
        return (wentDown, held);
    }

    private bool IsHeld(Key wanted)
    {
        foreach (var key in _held)
        {
            if (KeyMapping.TryMap(key, out var engineKey) && engineKey == wanted)
                return true;
        }
        return false;
    }

    // Both Shift keys are one Shift, so one of them let go leaves it held while the other is.
    private HashSet<Key> Held()
    {
        var held = new HashSet<Key>();
        foreach (var key in _held)
        {
            if (KeyMapping.TryMap(key, out var engineKey))
                held.Add(engineKey);
        }
        return held;
    }
}
