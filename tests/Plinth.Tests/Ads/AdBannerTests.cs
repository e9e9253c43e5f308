using System.Numerics;
using Plinth.Ads;

namespace Plinth.Tests.Ads;

public class AdBannerTests
{
    private readonly List<string> _calls = [];

    private void LoadBanner(AdFixture ads, string placementId = AdFixture.Banner)
    {
        ads.Ads.Banner.Load(placementId, () => _calls.Add("loaded"), message => _calls.Add("failed"));
        ads.Settle();
    }

    private void ShowBanner(AdFixture ads) =>
        ads.Ads.Banner.Show(AdFixture.Banner, () => _calls.Add("clicked"), () => _calls.Add("hidden"), () => _calls.Add("shown"));

    [Theory]
    [InlineData(false, AdServiceBehaviour.Fills, AdFixture.Banner, "failed")]
    [InlineData(true, AdServiceBehaviour.NoFill, AdFixture.Banner, "failed")]
    [InlineData(true, AdServiceBehaviour.Fills, AdFixture.Rewarded, "failed")]
    [InlineData(true, AdServiceBehaviour.Fills, AdFixture.Banner, "loaded")]
    public void A_banner_loads_only_for_a_banner_placement_of_a_started_service(bool initialised, AdServiceBehaviour behaviour, string placementId, string answer)
    {
        var ads = new AdFixture(behaviour);
        if (initialised)
            ads.Initialised();

        LoadBanner(ads, placementId);

        Assert.Equal([answer], _calls);
        Assert.Equal(answer == "loaded", ads.Ads.Banner.IsLoaded);
    }

    [Fact]
    public void A_banner_that_is_not_loaded_is_not_shown()
    {
        var ads = new AdFixture().Initialised();

        ShowBanner(ads);
        ads.Settle();

        Assert.False(ads.Ads.Banner.IsShowing);
        Assert.Empty(_calls);
        Assert.Contains(ads.Host.LogLines, line => line.Contains("not loaded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(BannerPosition.BottomCenter, 0.5f, 0f)]
    [InlineData(BannerPosition.TopLeft, 0f, 1f)]
    [InlineData(BannerPosition.TopRight, 1f, 1f)]
    [InlineData(BannerPosition.Center, 0.5f, 0.5f)]
    public void A_shown_banner_sits_at_its_position(BannerPosition position, float anchorX, float anchorY)
    {
        var ads = new AdFixture().Initialised();
        LoadBanner(ads);
        ads.Ads.Banner.Position = position;

        ShowBanner(ads);
        ads.Settle();

        var strip = ads.Ads.Banner.Strip!.Rect;
        Assert.Equal(new Vector2(anchorX, anchorY), strip.AnchorMin);
        Assert.Equal(new Vector2(anchorX, anchorY), strip.Pivot);
        Assert.Equal(["loaded", "shown"], _calls);
    }

    [Fact]
    public void The_bottom_centre_strip_fills_the_lowest_150_units_of_the_canvas()
    {
        var ads = new AdFixture().Initialised();
        LoadBanner(ads);
        ShowBanner(ads);

        var strip = ads.Ads.Banner.Strip!.Rect;
        var bottom = strip.TransformPoint(new Vector3(0f, strip.Rect.Y, 0f));
        var top = strip.TransformPoint(new Vector3(0f, strip.Rect.Y + strip.Rect.Height, 0f));

        Assert.Equal(0f, bottom.Y, 3);
        Assert.Equal(150f, top.Y, 3);
        Assert.Equal(540f, bottom.X, 3);
    }

    [Fact]
    public void Clicking_and_hiding_the_banner_are_reported()
    {
        var ads = new AdFixture().Initialised();
        LoadBanner(ads);
        ShowBanner(ads);
        ads.Settle();

        ads.Host.Click(AdFixture.ScreenPointOf(ads.Ads.Banner.Strip!.Get<Plinth.UI.Image>(), "Strip"));
        ads.Ads.Banner.Hide();
        ads.Settle();

        Assert.Equal(["loaded", "shown", "clicked", "hidden"], _calls);
        Assert.False(ads.Ads.Banner.IsShowing);
        Assert.True(ads.Ads.Banner.IsLoaded);
    }

    [Fact]
    public void Hiding_with_destroy_unloads_the_banner()
    {
        var ads = new AdFixture().Initialised();
        LoadBanner(ads);
        ShowBanner(ads);

        ads.Ads.Banner.Hide(destroy: true);
        ads.Settle();

        Assert.False(ads.Ads.Banner.IsLoaded);
        Assert.False(ads.Ads.Banner.IsShowing);
    }
}
