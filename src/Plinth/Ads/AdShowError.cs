namespace Plinth.Ads;

public enum AdShowError
{
    NotInitialized,
    InvalidArgument,
    NotReady,
    AlreadyShowing,
    VideoPlayerError,
}
