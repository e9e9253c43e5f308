namespace Turnwise;

/// <summary>The English texts: the game's own wording translated, read naturally.</summary>
internal static class EnglishTexts
{
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["loading.progress"] = "Loading...{0:0.0}%",
    };
}
