namespace Plinth.Ads;

/// <summary>How a full-screen ad ended; the numbers are what listeners receive.</summary>
public enum AdShowCompletionState
{
    Skipped = 0,
    Completed = 1,
    Unknown = 2,
}
