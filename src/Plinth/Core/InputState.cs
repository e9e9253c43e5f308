using System.Numerics;

namespace Plinth.Core;

/// <summary>The input of the current frame, as the game reads it.</summary>
public sealed class InputState
{
    /// <summary>How long a key is held before it starts to repeat, in seconds.</summary>
    public const float RepeatDelay = 0.4f;

    /// <summary>Seconds between two repeats of a held key.</summary>
    public const float RepeatInterval = 0.05f;

    private readonly Dictionary<Key, float> _heldFor = [];
    private readonly HashSet<Key> _repeatedNow = [];
    private readonly HashSet<Key> _consumed = [];
    private readonly List<Key> _released = [];
    private InputSnapshot _current = InputSnapshot.Idle;
    private bool _heldBefore;

    /// <summary>The frame's input as it was handed over, before anything took a key.</summary>
    public InputSnapshot Snapshot => _current;

    public Vector2 PointerPosition => _current.PointerPosition;

    public bool PointerHeld => _current.PointerHeld;

    public bool PointerWentDown => _current.PointerHeld && !_heldBefore;

    public bool PointerWentUp => !_current.PointerHeld && _heldBefore;

    /// <summary>True in the frame the key went down, unless something earlier in the frame took it.</summary>
    public bool GetKeyDown(Key key) => _current.KeysWentDown.Contains(key) && !_consumed.Contains(key);

    /// <summary>True while the key is held; a tap shorter than a frame counts for its frame.</summary>
    public bool GetKey(Key key) => _current.KeysHeld.Contains(key) || _current.KeysWentDown.Contains(key);

    /// <summary>
    /// True in the frame the key went down and again every <see cref="RepeatInterval"/> once it has
    /// been held for <see cref="RepeatDelay"/>, as a text field repeats a held key.
    /// </summary>
    public bool GetKeyRepeat(Key key) => GetKeyDown(key) || (_repeatedNow.Contains(key) && !_consumed.Contains(key));

    public bool ShiftHeld => GetKey(Key.Shift);

    /// <summary>Takes this frame's press of <paramref name="key"/>, so readers later in the frame do not act on it too.</summary>
    public void Consume(Key key) => _consumed.Add(key);

    /// <summary>Notches the mouse wheel turned this frame; positive away from the player.</summary>
    public float WheelNotches => _current.WheelNotches;

    internal void BeginFrame(InputSnapshot snapshot, float deltaSeconds)
    {
        _heldBefore = _current.PointerHeld;
        _current = snapshot;
        _consumed.Clear();
        AdvanceRepeats(deltaSeconds);
    }

    private void AdvanceRepeats(float deltaSeconds)
    {
        _repeatedNow.Clear();
        _released.Clear();
        foreach (var key in _heldFor.Keys)
        {
            if (!_current.KeysHeld.Contains(key) || _current.KeysWentDown.Contains(key))
                _released.Add(key);
        }
        foreach (var key in _released)
            _heldFor.Remove(key);
        foreach (var key in _current.KeysHeld)
        {
            if (!_heldFor.TryGetValue(key, out var before))
            {
                // Newly held: its press is this frame's (or the last frame's tap), not a repeat.
                _heldFor[key] = 0f;
                continue;
            }
            var after = before + deltaSeconds;
            _heldFor[key] = after;
            if (RepeatsBetween(before, after) > 0)
                _repeatedNow.Add(key);
        }
    }

    private static int RepeatsBetween(float before, float after) => RepeatTicks(after) - RepeatTicks(before);

    private static int RepeatTicks(float heldSeconds) =>
        heldSeconds < RepeatDelay ? 0 : 1 + (int)MathF.Floor((heldSeconds - RepeatDelay) / RepeatInterval);
}
