using Plinth.Ads;
using Turnwise.Tests.levels;

namespace Turnwise.Tests.shell;

[Collection("GameStatics")]
public sealed class AdsManagerTests
{
    private const string Rewarded = "Android_Rewarded";
    private const string Interstitial = "Android_Interstitial";

    private readonly List<int> _results = [];

    private static LevelScreenDriver Ready(AdServiceBehaviour behaviour = AdServiceBehaviour.Fills)
    {
        var shell = Shell.AtHome(behaviour);
        shell.Host.RunSeconds(1f);
        return shell;
    }

    private static int Count(LevelScreenDriver shell, string line) => shell.Host.LogLines.Count(l => l == line);

    private static void WatchToTheEnd(LevelScreenDriver shell)
    {
        var ads = shell.Host.Engine.Ads;
        Assert.True(shell.Host.RunUntil(() => ads.Showing is not null));
        Assert.Equal(AdPlacementKind.Rewarded, ads.Showing!.Kind);
        Assert.True(shell.Host.RunUntil(() => ads.Showing is null));
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_calls_back_with_1_and_loads_the_next()
    {
        var shell = Ready();
        var ads = shell.Host.Engine.Ads;
        Assert.True(ads.IsLoaded(Rewarded));

        AdsManager.Instance!.ShowRewardedAd(_results.Add);
        WatchToTheEnd(shell);
        shell.Host.RunSeconds(1f);

        Assert.Equal([1], _results);
        Assert.Contains("Plinth Ads 激励视频播放完成", shell.Host.LogLines);
        Assert.Equal(2, Count(shell, "Loading Ad: " + Rewarded));
        Assert.True(ads.IsLoaded(Rewarded));
    }

    [Fact]
    public void A_skipped_rewarded_ad_calls_nothing_and_loads_the_next()
    {
        var shell = Ready();
        var ads = shell.Host.Engine.Ads;

        AdsManager.Instance!.ShowRewardedAd(_results.Add);
        Assert.True(shell.Host.RunUntil(() => ads.Showing is not null));
        shell.Host.RunSeconds(1f);
        shell.Click("Close");
        shell.Host.RunSeconds(1f);

        Assert.Null(ads.Showing);
        Assert.Empty(_results);
        Assert.Equal(2, Count(shell, "Loading Ad: " + Rewarded));
        Assert.True(ads.IsLoaded(Rewarded));
    }

    [Fact]
    public void A_failed_show_calls_back_with_0_and_is_not_retried()
    {
        var shell = Ready(AdServiceBehaviour.ShowFails);
        var ads = shell.Host.Engine.Ads;

        AdsManager.Instance!.ShowRewardedAd(_results.Add);
        shell.Host.RunSeconds(3f);

        Assert.Equal([0], _results);
        Assert.Contains(shell.Host.LogLines, l => l.StartsWith("Error Ads 展示广告失败 Unit " + Rewarded + ": VideoPlayerError - ", StringComparison.Ordinal));
        Assert.Equal(1, Count(shell, "Loading Ad: " + Rewarded));
        Assert.False(ads.IsLoaded(Rewarded));
    }

    [Fact]
    public void With_no_ad_to_load_a_show_calls_back_with_0()
    {
        var shell = Ready(AdServiceBehaviour.NoFill);

        AdsManager.Instance!.ShowRewardedAd(_results.Add);
        shell.Host.RunSeconds(1f);

        Assert.Equal([0], _results);
        Assert.Contains(shell.Host.LogLines, l => l.StartsWith("Error Ads 加载广告失败 Unit: " + Rewarded + " - NoFill - ", StringComparison.Ordinal));
        Assert.Contains(shell.Host.LogLines, l => l.StartsWith("Error Ads 展示广告失败 Unit " + Rewarded + ": NotReady - ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_later_failed_load_calls_the_last_callback_again_with_0()
    {
        var shell = Ready();
        var ads = shell.Host.Engine.Ads;

        AdsManager.Instance!.ShowRewardedAd(_results.Add);
        WatchToTheEnd(shell);
        ads.Behaviour = AdServiceBehaviour.NoFill;
        shell.Host.RunSeconds(2f);

        Assert.Equal([1, 0], _results);
        Assert.False(ads.IsLoaded(Rewarded));
    }

    [Fact]
    public void Asking_for_an_interstitial_that_is_not_loaded_only_loads_one()
    {
        var shell = Ready(AdServiceBehaviour.NoFill);
        var loading = "Loading Ads 加载插屏广告ID: " + Interstitial;
        Assert.Equal(1, Count(shell, loading));

        AdsManager.Instance!.ShowInterstitialAd();
        shell.Host.RunSeconds(2f);

        Assert.Equal(2, Count(shell, loading));
        Assert.Null(shell.Host.Engine.Ads.Showing);
        Assert.DoesNotContain(shell.Host.LogLines, l => l.StartsWith("Showing Ads 显示广告ID: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loaded_interstitial_shows_until_closed_and_then_loads_again()
    {
        var shell = Ready();
        var ads = shell.Host.Engine.Ads;

        AdsManager.Instance!.ShowInterstitialAd();
        Assert.Contains("Showing Ads 显示广告ID: " + Interstitial, shell.Host.LogLines);
        Assert.True(shell.Host.RunUntil(() => ads.Showing is not null));
        Assert.Equal(AdPlacementKind.Interstitial, ads.Showing!.Kind);
        shell.Host.RunSeconds(10f);
        Assert.NotNull(ads.Showing);
        shell.Click("Close");
        shell.Host.RunSeconds(1f);

        Assert.Null(ads.Showing);
        Assert.Equal(2, Count(shell, "Loading Ads 加载插屏广告ID: " + Interstitial));
        Assert.True(ads.IsLoaded(Interstitial));
    }

    [Fact]
    public void Without_ad_support_the_service_is_never_started_and_a_rewarded_request_hears_nothing()
    {
        var shell = Ready(AdServiceBehaviour.NotSupported);

        AdsManager.Instance!.ShowRewardedAd(_results.Add);
        shell.Host.RunSeconds(2f);

        Assert.Contains("ads init...", shell.Host.LogLines);
        Assert.False(shell.Host.Engine.Ads.IsInitialized);
        Assert.DoesNotContain(shell.Host.LogLines, l => l.StartsWith("Loading Ad", StringComparison.Ordinal));
        // The show fails for an unnamed placement, which is neither of the manager's: nobody is told.
        Assert.Empty(_results);
    }

    [Fact]
    public void The_game_identifier_is_set_by_the_executable_and_never_logged()
    {
        var shell = Shell.Start(consented: true, beforeLoad: _ => GameSettings.AdGameId = "7654321");

        shell.Host.RunSeconds(3f);

        Assert.Equal("7654321", AdsManager.Instance!.m_AppID);
        Assert.True(shell.Host.Engine.Ads.IsInitialized);
        Assert.False(shell.Host.Engine.Ads.TestMode);
        Assert.DoesNotContain(shell.Host.LogLines, l => l.Contains("7654321", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_initialisation_is_logged_and_loads_nothing()
    {
        var shell = Shell.Start(consented: true);
        AdsManager.Instance!.m_AppID = "not-digits";

        shell.Host.RunSeconds(3f);

        Assert.Contains(shell.Host.LogLines, l => l.StartsWith("Plinth Ads 广告初始化失败: InvalidArgument - ", StringComparison.Ordinal));
        Assert.False(shell.Host.Engine.Ads.IsInitialized);
        Assert.DoesNotContain(shell.Host.LogLines, l => l.StartsWith("Loading Ad", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_manager_does_not_replace_the_first()
    {
        var shell = Shell.AtHome();
        var first = AdsManager.Instance;

        shell.Host.Engine.Scenes.Current.CreateObject("Another").AddComponent<AdsManager>();

        Assert.Same(first, AdsManager.Instance);
    }

    [Fact]
    public void The_banner_loads_on_the_first_request_and_shows_at_the_bottom_centre_on_the_next()
    {
        var shell = Ready();
        var manager = AdsManager.Instance!;
        var banner = shell.Host.Engine.Ads.Banner;

        manager.ShowBannerAd();
        shell.Host.RunSeconds(1f);
        Assert.Contains("Banner Ads 加载完成", shell.Host.LogLines);
        Assert.False(banner.IsShowing);

        manager.ShowBannerAd();
        Assert.True(banner.IsShowing);
        Assert.Equal(BannerPosition.BottomCenter, banner.Position);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), banner.Strip!.Rect.AnchorMin);

        manager.HideBannerAd();
        shell.Host.RunSeconds(1f);
        Assert.False(banner.IsShowing);
        Assert.Equal(1, Count(shell, "Banner Ads 加载完成"));
    }
}
