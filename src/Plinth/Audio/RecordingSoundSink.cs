namespace Plinth.Audio;

/// <summary>A sink that keeps what it was asked to load and play, in order, so a test can read what the player would hear.</summary>
public sealed class RecordingSoundSink : ISoundSink
{
    private readonly List<string> _loaded = [];
    private readonly List<PlayedSound> _played = [];

    public IReadOnlyList<string> Loaded => _loaded;

    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>The names of the effects played, in order.</summary>
    public IEnumerable<string> PlayedNames => _played.Select(sound => sound.Name);

    public void Load(string name, SoundRecipe recipe) => _loaded.Add(name);

    public void Play(string name, float volume)
    {
        if (!_loaded.Contains(name))
            throw new InvalidOperationException($"The effect '{name}' was played before it was loaded.");
        _played.Add(new PlayedSound(name, volume));
    }

    public void Clear() => _played.Clear();
}
