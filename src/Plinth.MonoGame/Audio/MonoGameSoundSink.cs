using Microsoft.Xna.Framework.Audio;
using Plinth.Audio;
using Plinth.Core;

namespace Plinth.MonoGame.Audio;

/// <summary>
/// Plays effects through MonoGame's audio: each recipe is synthesised once into a mono buffer. If
/// the device goes away later, the failure is logged once and the game carries on silent.
/// </summary>
internal sealed class MonoGameSoundSink(Log log) : ISoundSink
{
    private readonly Dictionary<string, SoundEffect> _effects = [];
    private bool _failed;

    public void Load(string name, SoundRecipe recipe)
    {
        if (_failed)
            return;
        var samples = SoundSynthesizer.Render(recipe);
        var bytes = new byte[samples.Length * sizeof(short)];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        try
        {
            if (_effects.Remove(name, out var old))
                old.Dispose();
            _effects[name] = new SoundEffect(bytes, SoundSynthesizer.DefaultSampleRate, AudioChannels.Mono);
        }
        catch (Exception exception) when (AudioDevice.IsMissingAudio(exception) || exception is ArgumentException)
        {
            GoSilent(exception);
        }
    }

    public void Play(string name, float volume)
    {
        if (_failed || !_effects.TryGetValue(name, out var effect))
            return;
        try
        {
            // Too many voices at once only drops this one; it is not a fault.
            effect.Play(volume, 0f, 0f);
        }
        catch (Exception exception) when (AudioDevice.IsMissingAudio(exception))
        {
            GoSilent(exception);
        }
    }

    private void GoSilent(Exception exception)
    {
        _failed = true;
        log.Warning($"{AudioDevice.SilentMessage} ({exception.Message}): the game runs silent from now on.");
    }
}
