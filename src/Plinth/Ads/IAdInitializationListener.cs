namespace Plinth.Ads;

/// <summary>Told, in a later frame, how <see cref="AdService.Initialize"/> went.</summary>
public interface IAdInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdInitializationError error, string message);
}
