namespace Plinth.Ads;

/// <summary>Told, in a later frame, whether a full-screen placement was loaded.</summary>
public interface IAdLoadListener
{
    void OnAdLoaded(string placementId);

    void OnAdFailedToLoad(string placementId, AdLoadError error, string message);
}
