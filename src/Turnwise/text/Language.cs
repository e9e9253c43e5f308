namespace Turnwise;

/// <summary>The languages every player-visible text exists in.</summary>
public enum Language
{
    English,
    Chinese,
}
