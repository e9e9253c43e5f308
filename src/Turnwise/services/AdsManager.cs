using Plinth.Core;

namespace Turnwise;

/// <summary>The game's door to the ad service (being built: initialisation and rewarded ads come next).</summary>
public sealed class AdsManager : Component
{
    private static AdsManager? _instance;
    private Action<int>? _rewardAds;

    public static AdsManager? Instance => _instance;

    protected override void OnCreated()
    {
        _instance ??= this;
        GameObject.SurviveSceneChanges();
    }

    public void Init() => Engine.Log.Info("ads init...");

    public void ShowRewardedAd(Action<int> OnClose) => _rewardAds = OnClose;
}
