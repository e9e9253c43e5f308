using Plinth.Ads;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.Ads;

public class AdServiceTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void Answers_never_come_inside_the_call_that_asked(float answerSeconds)
    {
        var ads = new AdFixture();
        ads.Ads.AnswerSeconds = answerSeconds;

        ads.Ads.Initialize(AdFixture.GameId, false, ads.Recorder);
        Assert.Empty(ads.Answers);
        Assert.False(ads.Ads.IsInitialized);
        ads.Host.RunFrame();
        if (answerSeconds > 0f)
            Assert.Empty(ads.Answers);
        ads.Settle();

        Assert.Equal(["initialised"], ads.Answers);
        Assert.True(ads.Ads.IsInitialized);
    }

    [Fact]
    public void A_second_initialisation_is_ignored()
    {
        var ads = new AdFixture();

        ads.Ads.Initialize(AdFixture.GameId, false, ads.Recorder);
        ads.Ads.Initialize(AdFixture.GameId, false, ads.Recorder);
        ads.Settle();
        ads.Ads.Initialize(AdFixture.GameId, false, ads.Recorder);
        ads.Settle();

        Assert.Equal(["initialised"], ads.Answers);
    }

    [Theory]
    [InlineData("", AdServiceBehaviour.Fills, "initialisation failed InvalidArgument")]
    [InlineData("12a4567", AdServiceBehaviour.Fills, "initialisation failed InvalidArgument")]
    [InlineData(" 1234567", AdServiceBehaviour.Fills, "initialisation failed InvalidArgument")]
    [InlineData(AdFixture.GameId, AdServiceBehaviour.NotSupported, "initialisation failed NotSupported")]
    public void A_bad_identifier_or_a_device_without_ads_fails_the_initialisation(string gameId, AdServiceBehaviour behaviour, string answer)
    {
        var ads = new AdFixture(behaviour);

        ads.Ads.Initialize(gameId, false, ads.Recorder);
        ads.Settle();

        Assert.Equal([answer], ads.Answers);
        Assert.False(ads.Ads.IsInitialized);
    }

    [Theory]
    [InlineData(false, AdServiceBehaviour.Fills, AdFixture.Rewarded, "load failed rewarded NotInitialized")]
    [InlineData(true, AdServiceBehaviour.Fills, "unknown", "load failed unknown InvalidArgument")]
    [InlineData(true, AdServiceBehaviour.Fills, AdFixture.Banner, "load failed banner InvalidArgument")]
    [InlineData(true, AdServiceBehaviour.NoFill, AdFixture.Rewarded, "load failed rewarded NoFill")]
    [InlineData(true, AdServiceBehaviour.ShowFails, AdFixture.Rewarded, "loaded rewarded")]
    [InlineData(true, AdServiceBehaviour.Fills, AdFixture.Interstitial, "loaded interstitial")]
    public void A_load_fills_only_a_known_full_screen_placement_of_a_started_service(bool initialised, AdServiceBehaviour behaviour, string placementId, string answer)
    {
        var ads = new AdFixture(behaviour);
        if (initialised)
            ads.Initialised();

        ads.Ads.Load(placementId, ads.Recorder);
        ads.Settle();

        Assert.Equal([answer], ads.Answers);
        Assert.Equal(answer.StartsWith("loaded", StringComparison.Ordinal), ads.Ads.IsLoaded(placementId));
    }

    [Fact]
    public void A_null_placement_fails_as_an_unnamed_one()
    {
        var ads = new AdFixture().Initialised();

        ads.Ads.Show(null, ads.Recorder);
        ads.Settle();

        Assert.Equal(["show failed  InvalidArgument"], ads.Answers);
    }

    [Fact]
    public void A_show_before_initialisation_or_without_a_load_fails()
    {
        var ads = new AdFixture();
        ads.Ads.Show(AdFixture.Rewarded, ads.Recorder);
        ads.Settle();
        ads.Initialised();

        ads.Ads.Show(AdFixture.Rewarded, ads.Recorder);
        ads.Settle();

        Assert.Equal(["show failed rewarded NotReady"], ads.Answers);
        Assert.Null(ads.Ads.Showing);
    }

    [Fact]
    public void A_show_that_cannot_play_uses_up_the_load()
    {
        var ads = new AdFixture(AdServiceBehaviour.ShowFails).Initialised().Loaded(AdFixture.Rewarded);

        ads.Ads.Show(AdFixture.Rewarded, ads.Recorder);
        ads.Settle();

        Assert.Equal(["show failed rewarded VideoPlayerError"], ads.Answers);
        Assert.False(ads.Ads.IsLoaded(AdFixture.Rewarded));
        Assert.Null(ads.Ads.Showing);
    }

    [Fact]
    public void A_rewarded_ad_counts_down_and_ends_completed()
    {
        var ads = new AdFixture().Initialised().Loaded(AdFixture.Rewarded);

        var ad = ads.Showing(AdFixture.Rewarded);
        Assert.Equal(AdPlacementKind.Rewarded, ad.Kind);
        Assert.Equal("Reward in 5 s", AdFixture.CountdownOf(ad).Text);
        ads.Host.RunSeconds(ads.Ads.RewardedSeconds - 0.5f);
        Assert.NotNull(ads.Ads.Showing);
        Assert.Equal("Reward in 1 s", AdFixture.CountdownOf(ad).Text);
        ads.Host.RunSeconds(0.6f);
        Assert.Null(ads.Ads.Showing);
        ads.Settle();

        Assert.Equal(["started rewarded", "ended rewarded Completed"], ads.Answers);
        Assert.False(ads.Ads.IsLoaded(AdFixture.Rewarded));
    }

    [Fact]
    public void Closing_a_rewarded_ad_early_through_its_button_skips_it()
    {
        var ads = new AdFixture().Initialised().Loaded(AdFixture.Rewarded);
        var ad = ads.Showing(AdFixture.Rewarded);
        ads.Host.RunSeconds(1f);

        ads.Host.Click(AdFixture.ScreenPointOf(ad, "Close"));
        ads.Settle();

        Assert.Null(ads.Ads.Showing);
        Assert.Equal(["started rewarded", "ended rewarded Skipped"], ads.Answers);
    }

    [Fact]
    public void An_interstitial_waits_for_its_close_button_and_ends_completed()
    {
        var ads = new AdFixture().Initialised().Loaded(AdFixture.Interstitial);
        var ad = ads.Showing(AdFixture.Interstitial);

        ads.Host.RunSeconds(30f);
        Assert.NotNull(ads.Ads.Showing);
        ad.Close();
        ads.Settle();

        Assert.Equal(["started interstitial", "ended interstitial Completed"], ads.Answers);
    }

    [Fact]
    public void Tapping_the_ad_is_reported_as_a_click()
    {
        var ads = new AdFixture().Initialised().Loaded(AdFixture.Interstitial);
        var ad = ads.Showing(AdFixture.Interstitial);

        ads.Host.Click(AdFixture.ScreenPointOf(ad, "Card"));
        ads.Settle();

        Assert.Equal(["started interstitial", "clicked interstitial"], ads.Answers);
    }

    [Fact]
    public void A_second_show_while_one_plays_fails()
    {
        var ads = new AdFixture().Initialised().Loaded(AdFixture.Interstitial).Loaded(AdFixture.Rewarded);
        ads.Showing(AdFixture.Interstitial);

        ads.Ads.Show(AdFixture.Rewarded, ads.Recorder);
        ads.Settle();

        Assert.Equal(["started interstitial", "show failed rewarded AlreadyShowing"], ads.Answers);
        Assert.True(ads.Ads.IsLoaded(AdFixture.Rewarded));
    }

    [Fact]
    public void The_overlay_covers_the_game_and_survives_a_scene_change()
    {
        var ads = new AdFixture().Initialised().Loaded(AdFixture.Rewarded);
        var presses = 0;
        ads.Host.Build(scene => UiNode.Canvas(scene, "Game").Child("Everywhere").Stretch().Image(Color.White).Button(() => presses++), "game");
        var ad = ads.Showing(AdFixture.Rewarded);

        ads.Host.Click(new System.Numerics.Vector2(540f, 1850f));
        ads.Host.Build(_ => { }, "next");
        ads.Host.RunSeconds(ads.Ads.RewardedSeconds);
        ads.Settle();

        Assert.Equal(0, presses);
        Assert.True(ad.IsDestroyed);
        Assert.Equal(["started rewarded", "ended rewarded Completed"], ads.Answers);
    }
}
