namespace Plinth.Ads;

/// <summary>
/// How the stand-in ad service answers, so every road through the game's ad code can be tried on a
/// desktop. The executable picks it with <c>--ads NAME</c> or the environment variable TURNWISE_ADS
/// (see <see cref="AdServiceBehaviourChoice"/>).
/// </summary>
public enum AdServiceBehaviour
{
    /// <summary>Every load fills and every show plays.</summary>
    Fills,

    /// <summary>Loads fail for lack of ads, so nothing is ever ready to show.</summary>
    NoFill,

    /// <summary>Loads fill, but every show fails.</summary>
    ShowFails,

    /// <summary>The device has no ad support: the service cannot be initialised.</summary>
    NotSupported,
}
