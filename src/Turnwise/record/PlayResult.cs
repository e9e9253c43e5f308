namespace Turnwise;

/// <summary>How a play ended.</summary>
public enum PlayResult
{
    Win,
    Fail,
}
