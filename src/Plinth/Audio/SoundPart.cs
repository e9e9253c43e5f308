namespace Plinth.Audio;

/// <summary>
/// One stretch of a sound: a waveform gliding from one pitch to another over its length, at a
/// loudness from 0 to 1, rising quickly and dying away by its end.
/// </summary>
public readonly record struct SoundPart(Waveform Waveform, float StartHertz, float EndHertz, float Seconds, float Loudness = 1f)
{
    public static SoundPart Tone(float hertz, float seconds, float loudness = 1f, Waveform waveform = Waveform.Sine) =>
        new(waveform, hertz, hertz, seconds, loudness);

    public static SoundPart Glide(float fromHertz, float toHertz, float seconds, float loudness = 1f, Waveform waveform = Waveform.Sine) =>
        new(waveform, fromHertz, toHertz, seconds, loudness);

    public static SoundPart Noise(float seconds, float loudness = 1f) => new(Waveform.Noise, 0f, 0f, seconds, loudness);
}
