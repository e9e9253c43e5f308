/*
 * Checks the sound service of a headless engine: effects are asked for by name, wait until the
 * frame runs, and then reach a recording sink unless mute, volume or an unknown name stops them.
 * The constructor defines two effects, and xUnit makes a new instance with its own host for each
 * test case, so no sound state passes between tests. A test sets the state, calls Play, runs a
 * frame and then reads what the sink or the log recorded.
 */
using Plinth.Audio;
using Plinth.Core;

namespace Plinth.Tests.Audio;

public class SoundServiceTests
{
    private static readonly SoundRecipe Beep = new(SoundPart.Tone(880f, 0.05f));

    private readonly HeadlessHost _host = new();

    private SoundService Sound => _host.Engine.Sound;

    public SoundServiceTests()
    {
        Sound.Define("beep", Beep);
        Sound.Define("boop", Beep);
    }

    [Fact]
    public void Effects_asked_for_in_a_frame_play_at_its_end_once_each_in_the_order_asked()
    {
        Sound.Play("boop");
        Sound.Play("beep");
        // The repeated request adds nothing: boop plays once, at the place of its first request.
        Sound.Play("boop");
        Assert.Empty(_host.Sounds.Played);

        _host.RunFrame();
        Assert.Equal(["boop", "beep"], _host.Sounds.PlayedNames);

        // A second frame without requests leaves the count at 2, so played requests are not kept.
        _host.RunFrame();
        Assert.Equal(2, _host.Sounds.Played.Count);
    }

    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(2f, false, 1f)]
    [InlineData(0.5f, true, null)]
    [InlineData(0f, false, null)]
    [InlineData(-1f, false, null)]
    [InlineData(float.NaN, false, null)]
    public void Volume_and_mute_decide_how_loud_an_effect_is_or_whether_it_plays(float volume, bool muted, float? heard)
    {
        Sound.Volume = volume;
        Sound.Muted = muted;

        Sound.Play("beep");
        _host.RunFrame();

        // A null expectation means that nothing may reach the sink, which differs from an effect
        // played at volume 0.
        Assert.Equal(heard is null ? [] : [new PlayedSound("beep", heard.Value)], _host.Sounds.Played);
    }

    [Fact]
    public void Effects_asked_for_while_muted_are_dropped_not_saved_for_later()
    {
        Sound.Muted = true;
        Sound.Play("beep");
        _host.RunFrame();

        Sound.Muted = false;
        _host.RunFrame();

        Assert.Empty(_host.Sounds.Played);
    }

    [Fact]
    public void The_mute_key_toggles_mute_and_tells_whoever_listens()
    {
        var told = new List<bool>();
        Sound.MutedChanged += told.Add;
        Sound.MuteKey = Key.M;

        _host.PressKey(Key.M);
        // The effect is asked for before the frame runs, yet the mute from the key press still
        // silences it.
        Sound.Play("beep");
        _host.RunFrame();
        Assert.True(Sound.Muted);
        Assert.Empty(_host.Sounds.Played);

        _host.PressKey(Key.M);
        _host.RunFrame();
        Assert.False(Sound.Muted);
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void Without_a_mute_key_no_key_mutes()
    {
        _host.PressKey(Key.M);
        _host.RunFrame();

        Assert.False(Sound.Muted);
    }

    [Fact]
    public void An_unknown_effect_is_reported_once_and_never_reaches_the_sink()
    {
        Sound.Play("whoosh");
        Sound.Play("whoosh");
        _host.RunFrame();
        Sound.Play("whoosh");
        _host.RunFrame();

        Assert.Empty(_host.Sounds.Played);
        // Three requests spread over two frames must leave a single warning, so the report is
        // limited per name and not per frame.
        Assert.Single(_host.LogMessages, m => m.Type == LogType.Warning && m.Message.Contains("'whoosh'"));
    }

    [Fact]
    public void A_new_sink_gets_every_effect_defined_before_it_and_plays_from_then_on()
    {
        var later = new RecordingSoundSink();
        // The sink is replaced after the constructor defined both effects, so they must be handed
        // over here, in the order of definition.
        Sound.UseSink(later);

        Sound.Play("beep");
        _host.RunFrame();

        Assert.Equal(["beep", "boop"], later.Loaded);
        Assert.Equal(["beep"], later.PlayedNames);
        Assert.Empty(_host.Sounds.Played);
    }
}
