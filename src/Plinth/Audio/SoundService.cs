using Plinth.Core;

namespace Plinth.Audio;

/// <summary>
/// The effects the game asks for by name. Asking only notes the effect; once a frame the effects
/// asked for are handed to the sink, each at most once however often it was asked that frame, at
/// the current volume, unless the sound is muted. The mute key, when one is set, toggles mute in
/// every scene.
/// </summary>
public sealed class SoundService(InputState input, Log log)
{
    private readonly Dictionary<string, SoundRecipe> _recipes = [];
    private readonly List<string> _requested = [];
    private readonly HashSet<string> _unknownReported = [];
    private ISoundSink _sink = new SilentSoundSink();
    private float _volume = 1f;
    private bool _muted;

    /// <summary>From 0 (silent) to 1 (full); values outside are brought into range.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value)
                return;
            _muted = value;
            MutedChanged?.Invoke(value);
        }
    }

    /// <summary>The key that toggles mute wherever the player is; none when null.</summary>
    public Key? MuteKey { get; set; }

    /// <summary>Raised with the new state whenever mute is switched, by the key or by code.</summary>
    public event Action<bool>? MutedChanged;

    /// <summary>Defines (or redefines) an effect and has the sink make it ready.</summary>
    public void Define(string name, SoundRecipe recipe)
    {
        _recipes[name] = recipe;
        _sink.Load(name, recipe);
    }

    /// <summary>Switches to another sink, which gets every effect defined so far.</summary>
    public void UseSink(ISoundSink sink)
    {
        _sink = sink;
        foreach (var (name, recipe) in _recipes)
            sink.Load(name, recipe);
    }

    /// <summary>Asks for an effect this frame. An effect never defined is a fault of the caller: it is reported once and not played.</summary>
    public void Play(string name)
    {
        if (!_recipes.ContainsKey(name))
        {
            if (_unknownReported.Add(name))
                log.Warning($"No sound effect is called '{name}'; nothing is played.");
            return;
        }
        if (!_requested.Contains(name))
            _requested.Add(name);
    }

    /// <summary>The frame's step: the mute key, then the effects asked for since the last frame.</summary>
    internal void PlayRequested()
    {
        if (MuteKey is { } key && input.GetKeyDown(key))
            Muted = !Muted;
        if (!_muted && _volume > 0f)
            foreach (var name in _requested)
                _sink.Play(name, _volume);
        _requested.Clear();
    }
}
