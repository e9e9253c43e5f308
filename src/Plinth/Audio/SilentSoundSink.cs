namespace Plinth.Audio;

/// <summary>The sink when there is no audio device: effects are asked for as usual and nothing is heard.</summary>
public sealed class SilentSoundSink : ISoundSink
{
    public void Load(string name, SoundRecipe recipe)
    {
    }

    public void Play(string name, float volume)
    {
    }
}
