using Plinth.Core;

namespace Plinth.Tests.Core;

/// <summary>
/// A component that writes "label.hook" into its journal for every hook it receives, then runs
/// <see cref="React"/> with the hook's name so a test can act from inside that hook.
/// </summary>
internal sealed class Probe : Component
{
    public HookJournal Journal = new();
    public string Label = "probe";
    public Action<string>? React;

    /// <summary>A field a scene sets after adding the component; the created hook notes what it saw.</summary>
    public int Setting;
    public int SettingSeenWhenCreated = -1;

    public static Probe AddTo(GameObject target, HookJournal journal, string label)
    {
        // Outside a scene build the created hook runs inside AddComponent, so the journal goes in first.
        var probe = new Probe { Journal = journal, Label = label };
        target.AddComponent(probe);
        return probe;
    }

    protected override void OnCreated()
    {
        SettingSeenWhenCreated = Setting;
        Note("created");
    }

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string hook)
    {
        Journal.Record($"{Label}.{hook}");
        React?.Invoke(hook);
    }
}
