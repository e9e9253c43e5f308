using Plinth.Ads;

namespace Plinth.Tests.Ads;

/// <summary>Writes down every answer of the ad service, in order, as short texts.</summary>
internal sealed class AdRecorder : IAdInitializationListener, IAdLoadListener, IAdShowListener
{
    public List<string> Answers { get; } = [];

    public void OnInitializationComplete() => Answers.Add("initialised");

    public void OnInitializationFailed(AdInitializationError error, string message) => Answers.Add($"initialisation failed {error}");

    public void OnAdLoaded(string placementId) => Answers.Add($"loaded {placementId}");

    public void OnAdFailedToLoad(string placementId, AdLoadError error, string message) => Answers.Add($"load failed {placementId} {error}");

    public void OnAdShowFailure(string placementId, AdShowError error, string message) => Answers.Add($"show failed {placementId} {error}");

    public void OnAdShowStart(string placementId) => Answers.Add($"started {placementId}");

    public void OnAdShowClick(string placementId) => Answers.Add($"clicked {placementId}");

    public void OnAdShowComplete(string placementId, AdShowCompletionState state) => Answers.Add($"ended {placementId} {state}");
}
