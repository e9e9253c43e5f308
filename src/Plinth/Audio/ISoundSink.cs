namespace Plinth.Audio;

/// <summary>Where effects are heard: the backend's audio device, nothing at all, or a test's record.</summary>
public interface ISoundSink
{
    /// <summary>Makes the effect ready to play; called once per effect, before it is first played.</summary>
    void Load(string name, SoundRecipe recipe);

    /// <summary>Plays a loaded effect once at <paramref name="volume"/> (above 0, up to 1).</summary>
    void Play(string name, float volume);
}
