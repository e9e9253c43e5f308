namespace Plinth.Tests.Core;

/// <summary>The hooks that probes received, in the order the engine called them.</summary>
internal sealed class HookJournal
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public void Record(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();
}
