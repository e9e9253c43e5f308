namespace Plinth.Ads;

/// <summary>Told, in later frames, how the showing of a full-screen placement goes.</summary>
public interface IAdShowListener
{
    void OnAdShowFailure(string placementId, AdShowError error, string message);

    void OnAdShowStart(string placementId);

    void OnAdShowClick(string placementId);

    void OnAdShowComplete(string placementId, AdShowCompletionState state);
}
