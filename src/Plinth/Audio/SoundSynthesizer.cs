namespace Plinth.Audio;

/// <summary>
/// Turns a recipe into 16-bit mono samples. Each part fades in over a few milliseconds and dies away
/// to silence at its end, so parts join without clicks. Noise comes from a fixed seed: the same
/// recipe always gives the same samples.
/// </summary>
public static class SoundSynthesizer
{
    public const int DefaultSampleRate = 22050;

    private const float AttackSeconds = 0.004f;

    // Headroom under full scale, so a loud part never clips.
    private const float Peak = 0.8f * short.MaxValue;

    public static short[] Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        var samples = new List<short>();
        var noise = new NoiseSource(0x2545F491u);
        foreach (var part in recipe.Parts)
            RenderPart(part, sampleRate, noise, samples);
        return samples.ToArray();
    }

    private static void RenderPart(SoundPart part, int sampleRate, NoiseSource noise, List<short> samples)
    {
        var count = Math.Max(1, (int)MathF.Round(part.Seconds * sampleRate));
        var loudness = Math.Clamp(part.Loudness, 0f, 1f);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            var hertz = part.StartHertz + (part.EndHertz - part.StartHertz) * progress;
            phase += hertz / sampleRate;
            phase -= Math.Floor(phase);
            var wave = part.Waveform == Waveform.Noise ? noise.Next() : Shape(part.Waveform, (float)phase);
            samples.Add((short)MathF.Round(wave * Envelope(i / (float)sampleRate, progress) * loudness * Peak));
        }
    }

    private static float Shape(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        _ => 0f,
    };

    private static float Envelope(float seconds, float progress)
    {
        var attack = MathF.Min(1f, seconds / AttackSeconds);
        var decay = 1f - progress;
        return attack * decay * decay;
    }

    /// <summary>A small xorshift generator: noise needs no quality, only repeatability.</summary>
    private sealed class NoiseSource(uint state)
    {
        private uint _state = state;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
