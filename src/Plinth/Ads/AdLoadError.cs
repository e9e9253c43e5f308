namespace Plinth.Ads;

public enum AdLoadError
{
    NotInitialized,
    InvalidArgument,
    NoFill,
}
