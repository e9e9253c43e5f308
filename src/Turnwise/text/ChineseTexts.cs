namespace Turnwise;

/// <summary>The Chinese texts: where the game's given wording is Chinese, exactly as given.</summary>
internal static class ChineseTexts
{
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["loading.progress"] = "加载中......{0:0.0}%",
    };
}
