/*
 * Checks the 16-bit samples that SoundSynthesizer.Render makes from a recipe at a given sample
 * rate, and that a recipe refuses bad parts when it is constructed. The rendering tests measure
 * length, peaks and sign changes instead of comparing with stored sample values.
 */
using Plinth.Audio;

namespace Plinth.Tests.Audio;

public class SoundSynthesizerTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Noise)]
    public void A_part_lasts_its_time_is_heard_and_dies_away_without_clipping(Waveform waveform)
    {
        // 0.1 seconds at 20,000 samples a second gives the 2000 samples expected below.
        var samples = SoundSynthesizer.Render(new SoundRecipe(new SoundPart(waveform, 440f, 440f, 0.1f)), 20_000);

        Assert.Equal(2000, samples.Length);
        // The cast to int is needed because Math.Abs throws for a short of -32768.
        Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 4, "the part is loud enough to hear");
        Assert.True(samples.All(s => s is > short.MinValue and < short.MaxValue), "no sample sits at full scale");
        // The first sample and the last few are near silence: parts start and end without a click.
        Assert.True(Math.Abs((int)samples[0]) < 200);
        Assert.True(samples[^20..].All(s => Math.Abs((int)s) < 200));
    }

    [Fact]
    public void Parts_follow_one_another_and_quiet_parts_are_quieter()
    {
        var loud = SoundPart.Tone(660f, 0.05f, 1f);
        var quiet = SoundPart.Tone(660f, 0.05f, 0.25f);

        var samples = SoundSynthesizer.Render(new SoundRecipe(loud, quiet), 20_000);

        Assert.Equal(2000, samples.Length);
        var firstPeak = samples[..1000].Max(s => Math.Abs((int)s));
        var secondPeak = samples[1000..].Max(s => Math.Abs((int)s));
        // A quarter of the volume should give about a quarter of the peak, so a fifth to a third
        // leaves some room.
        Assert.InRange(secondPeak, firstPeak / 5, firstPeak / 3);
    }

    [Fact]
    public void A_glide_rises_in_pitch_and_the_same_recipe_gives_the_same_samples()
    {
        var recipe = new SoundRecipe(SoundPart.Glide(200f, 2000f, 0.2f), SoundPart.Noise(0.05f));

        var samples = SoundSynthesizer.Render(recipe, 20_000);

        // The glide fills the first 4000 samples, so the window from 2000 to 3000 lies in its
        // higher second half.
        Assert.True(ZeroCrossings(samples[2000..3000]) > 3 * ZeroCrossings(samples[..1000]));
        // The recipe ends in noise, so this also requires the noise to repeat exactly from one
        // render to the next.
        Assert.Equal(samples, SoundSynthesizer.Render(recipe, 20_000));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_part_without_a_positive_length_is_refused(float seconds) =>
        Assert.Throws<ArgumentException>(() => new SoundRecipe(SoundPart.Tone(440f, seconds)));

    [Fact]
    public void A_recipe_without_parts_is_refused() =>
        Assert.Throws<ArgumentException>(() => new SoundRecipe());

    /// <summary>
    /// Counts neighbouring samples of different sign. Zero counts as not negative, so 5, 0, -3 has
    /// one crossing, between 0 and -3.
    /// </summary>
    private static int ZeroCrossings(short[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
}
