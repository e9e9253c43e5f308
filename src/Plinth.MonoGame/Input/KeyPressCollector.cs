using Plinth.Core;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Plinth.MonoGame.Input;

/// <summary>
/// Gathers the keys that went down between two frames from the window's key events, so a tap
/// shorter than a frame still counts. A key held down repeats its down events; only the first counts.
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

    /// <summary>Keys released while the window had no focus never report their release.</summary>
    public void ForgetHeldKeys() => _held.Clear();

    public IReadOnlySet<Key> TakeWentDown()
    {
        var wentDown = _wentDown;
        _wentDown = [];
        return wentDown;
    }
}
