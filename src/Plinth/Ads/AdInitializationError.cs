namespace Plinth.Ads;

public enum AdInitializationError
{
    InvalidArgument,
    NotSupported,
}
