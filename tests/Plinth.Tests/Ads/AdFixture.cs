using System.Numerics;
using Plinth.Ads;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.UI;

namespace Plinth.Tests.Ads;

/// <summary>A headless engine whose ad account has one placement of each kind.</summary>
internal sealed class AdFixture
{
    public const string GameId = "1234567";
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";
    public const string Banner = "banner";

    public AdFixture(AdServiceBehaviour behaviour = AdServiceBehaviour.Fills)
    {
        Ads.Behaviour = behaviour;
        Ads.DefinePlacement(Interstitial, AdPlacementKind.Interstitial);
        Ads.DefinePlacement(Rewarded, AdPlacementKind.Rewarded);
        Ads.DefinePlacement(Banner, AdPlacementKind.Banner);
    }

    public HeadlessHost Host { get; } = new();

    public AdService Ads => Host.Engine.Ads;

    public AdRecorder Recorder { get; } = new();

    public List<string> Answers => Recorder.Answers;

    /// <summary>Long enough for any answer of the service to arrive.</summary>
    public void Settle() => Host.RunSeconds(1f);

    public AdFixture Initialised()
    {
        Ads.Initialize(GameId, false, Recorder);
        Settle();
        Answers.Clear();
        return this;
    }

    public AdFixture Loaded(string placementId)
    {
        Ads.Load(placementId, Recorder);
        Settle();
        Answers.Clear();
        return this;
    }

    /// <summary>Asks for the show and runs until the ad is on screen.</summary>
    public FullScreenAd Showing(string placementId)
    {
        Ads.Show(placementId, Recorder);
        Assert.True(Host.RunUntil(() => Ads.Showing is not null));
        return Ads.Showing!;
    }

    /// <summary>The screen point of the middle of a UI object of an overlay.</summary>
    public static Vector2 ScreenPointOf(Component overlay, string childName) =>
        ScreenPoints.OverlayScreenPoint(overlay.Engine.Screen, Child(overlay, childName).TransformPoint(Vector3.Zero));

    public static Label CountdownOf(FullScreenAd ad) => Child(ad, "Countdown").GetComponent<Label>()!;

    private static Transform Child(Component overlay, string name) =>
        overlay.GameObject.GetComponentsInChildren<Transform>().Single(t => t.GameObject.Name == name);
}
