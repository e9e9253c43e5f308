namespace Plinth.Audio;

/// <summary>The shape of one part of a synthesised sound.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,

    /// <summary>White noise: its pitch is ignored.</summary>
    Noise,
}
