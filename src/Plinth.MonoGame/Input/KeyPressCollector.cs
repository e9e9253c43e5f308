using Plinth.Core;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Plinth.MonoGame.Input;

/// <summary>
/// Gathers the keys that went down between two frames from the window's key events, so a tap
/// shorter than a frame still counts, and the keys held at the frame's end. A key held down repeats
/// its down events; only the first counts (the engine makes its own repeats, at its own pace).
/// </summary>
internal sealed class KeyPressCollector
{
    private readonly HashSet<XnaKeys> _held = [];
    private HashSet<Key> _wentDown = [];

    public void KeyDown(XnaKeys key)
    {
        if (!_held.Add(key))
            return;
        if (KeyMapping.TryMap(key, out var engineKey))
            _wentDown.Add(engineKey);
    }

    public void KeyUp(XnaKeys key) => _held.Remove(key);

    /// <summary>The engine's keys held now; both Shift keys are one Shift, so one of them let go leaves it held while the other is.</summary>
    public IReadOnlySet<Key> Held()
    {
        var held = new HashSet<Key>();
        foreach (var key in _held)
        {
            if (KeyMapping.TryMap(key, out var engineKey))
                held.Add(engineKey);
        }
        return held;
    }

    /// <summary>Keys released while the window had no focus never report their release.</summary>
    public void ForgetHeldKeys() => _held.Clear();

    public IReadOnlySet<Key> TakeWentDown()
    {
        var wentDown = _wentDown;
        _wentDown = [];
        return wentDown;
    }
}
