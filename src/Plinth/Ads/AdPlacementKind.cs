namespace Plinth.Ads;

/// <summary>What a placement of the game's ad account shows.</summary>
public enum AdPlacementKind
{
    /// <summary>A full-screen ad the player may close at once.</summary>
    Interstitial,

    /// <summary>A full-screen ad with a countdown; closing it early skips the reward.</summary>
    Rewarded,

    /// <summary>A strip at the edge of the screen.</summary>
    Banner,
}
