namespace Plinth.Core;

/// <summary>What a preference file held: the values that could be read, and what could not.</summary>
internal sealed record PreferenceContent(Dictionary<string, int> Values, IReadOnlyList<string> Dropped)
{
    public bool IsWhole => Dropped.Count == 0;
}
