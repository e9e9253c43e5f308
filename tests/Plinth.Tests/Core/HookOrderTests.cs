/*
 * Checks which hooks a component receives and in what order: created, then start before its first
 * frame hook, then frame and after in every frame, each pass following the order in which
 * components were added. Probes write to one journal per test, and the tests compare its entries
 * after building a scene, running frames or switching objects on and off. A probe's React callback
 * lets a test add a component or throw from inside a hook. The small components at the end cover
 * inherited hooks and types with a single hook.
 */
using Plinth.Core;

namespace Plinth.Tests.Core;

public class HookOrderTests
{
    private readonly HeadlessHost _host = new();
    private readonly HookJournal _journal = new();

    [Fact]
    public void Created_hooks_run_once_the_scene_is_built_and_see_the_fields_it_set()
    {
        Probe? probe = null;
        _host.Build(scene =>
        {
            probe = Probe.AddTo(scene.CreateObject("a"), _journal, "a");
            // Created hooks are held back while the build callback runs, which lets a scene set
            // fields after adding a component.
            Assert.Empty(_journal.Entries);
            probe.Setting = 7;
        });

        Assert.Equal(["a.created"], _journal.Entries);
        // The field starts at -1, so 7 shows that the created hook ran after the assignment above.
        Assert.Equal(7, probe!.SettingSeenWhenCreated);
    }

    [Fact]
    public void Start_runs_before_the_first_frame_hook_and_frame_hooks_follow_creation_order()
    {
        _host.Build(scene =>
        {
            // Object b is made before a, so the expected order cannot come from sorting by name.
            Probe.AddTo(scene.CreateObject("b"), _journal, "b");
            var a = scene.CreateObject("a");
            Probe.AddTo(a, _journal, "a1");
            Probe.AddTo(a, _journal, "a2");
        });
        _journal.Clear();

        _host.RunFrames(2);

        // Each pass ends for all three probes before the next begins, and start appears only in
        // the first of the two frames.
        Assert.Equal(
        [
            "b.start", "a1.start", "a2.start",
            "b.frame", "a1.frame", "a2.frame",
            "b.after", "a1.after", "a2.after",
            "b.frame", "a1.frame", "a2.frame",
            "b.after", "a1.after", "a2.after",
        ], _journal.Entries);
    }

    /// <summary>A frame hook inherited from a base class still runs, as does a type's only hook, each in creation order.</summary>
    [Fact]
    public void Inherited_and_single_hooks_run_in_creation_order_with_the_others()
    {
        _host.Build(scene =>
        {
            scene.CreateObject("inherits").AddComponent(new InheritsFrameHook { Journal = _journal });
            Probe.AddTo(scene.CreateObject("probe"), _journal, "probe");
            scene.CreateObject("after").AddComponent(new AfterFrameOnly { Journal = _journal });
        });
        _journal.Clear();

        _host.RunFrame();

        // Only the probe writes a start entry. The other two types override one hook each and
        // appear only in the pass it belongs to.
        Assert.Equal(["probe.start", "inherited.frame", "probe.frame", "probe.after", "only.after"], _journal.Entries);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_in_the_next_frame_before_the_frame_hooks()
    {
        _host.Build(scene =>
        {
            var spawner = Probe.AddTo(scene.CreateObject("spawner"), _journal, "spawner");
            spawner.React = hook =>
            {
                // The check on the count keeps the spawner from adding another probe in the second
                // frame.
                if (hook == "frame" && _host.Engine.Clock.FrameCount == 1)
                    Probe.AddTo(scene.CreateObject("spawned"), _journal, "spawned");
            };
        });
        _host.RunFrame();
        _journal.Clear();
        _host.RunFrame();

        // There is no spawned.created here, because it was written during the first frame and
        // cleared with it.
        Assert.Equal(["spawned.start", "spawner.frame", "spawned.frame", "spawner.after", "spawned.after"], _journal.Entries);
    }

    [Fact]
    public void A_component_added_during_a_frame_is_created_at_once_but_gets_no_other_hooks_that_frame()
    {
        _host.Build(scene =>
        {
            var spawner = Probe.AddTo(scene.CreateObject("spawner"), _journal, "spawner");
            spawner.React = hook =>
            {
                if (hook == "frame")
                    Probe.AddTo(scene.CreateObject("spawned"), _journal, "spawned");
            };
        });
        _journal.Clear();

        _host.RunFrame();

        // The created entry falls between the spawner's frame and after hooks because it is
        // written inside AddComponent. The new probe is left out of the after pass that follows.
        Assert.Equal(["spawner.start", "spawner.frame", "spawned.created", "spawner.after"], _journal.Entries);
    }

    [Fact]
    public void An_object_built_inactive_is_created_when_it_is_activated_and_starts_in_the_next_frame()
    {
        GameObject? hidden = null;
        _host.Build(scene =>
        {
            hidden = scene.CreateObject("hidden");
            Probe.AddTo(hidden, _journal, "hidden");
            // Switching the object off after adding the probe still holds back created, since that
            // hook is due only once the build ends.
            hidden.SetActive(false);
        });
        _host.RunFrames(2);
        Assert.Empty(_journal.Entries);

        hidden!.SetActive(true);
        // SetActive runs the created hook within the call, without a frame; start has to wait for
        // the next one.
        Assert.Equal(["hidden.created"], _journal.Entries);

        _host.RunFrame();
        Assert.Equal(["hidden.created", "hidden.start", "hidden.frame", "hidden.after"], _journal.Entries);
    }

    [Fact]
    public void Activating_a_parent_creates_the_components_below_it_in_creation_order()
    {
        GameObject? parent = null;
        _host.Build(scene =>
        {
            parent = scene.CreateObject("parent");
            parent.SetActive(false);
            var child = scene.CreateObject("child", parent.Transform);
            // The child's probe is added before the parent's, so the expected order shows that the
            // order of adding decides, not the place in the hierarchy.
            Probe.AddTo(child, _journal, "child");
            Probe.AddTo(parent, _journal, "parent");
        });
        Assert.Empty(_journal.Entries);

        parent!.SetActive(true);

        Assert.Equal(["child.created", "parent.created"], _journal.Entries);
    }

    [Fact]
    public void Moving_an_object_from_an_inactive_parent_to_an_active_one_creates_it()
    {
        GameObject? shown = null, child = null;
        _host.Build(scene =>
        {
            var hidden = scene.CreateObject("hidden");
            hidden.SetActive(false);
            shown = scene.CreateObject("shown");
            child = scene.CreateObject("child", hidden.Transform);
            Probe.AddTo(child, _journal, "child");
        });
        Assert.Empty(_journal.Entries);

        // The child was never switched off itself. Only its parent held it back, so the move alone
        // makes it active and runs created.
        child!.Transform.SetParent(shown!.Transform);

        Assert.Equal(["child.created"], _journal.Entries);
    }

    [Fact]
    public void A_disabled_component_gets_no_start_or_frame_hooks_until_it_is_enabled()
    {
        Probe? probe = null;
        _host.Build(scene =>
        {
            probe = Probe.AddTo(scene.CreateObject("a"), _journal, "a");
            // Unlike an inactive object, a disabled component still gets its created hook; only
            // start and the frame hooks wait.
            probe.Enabled = false;
        });
        _host.RunFrames(2);
        Assert.Equal(["a.created"], _journal.Entries);

        probe!.Enabled = true;
        _host.RunFrame();

        // Start was delayed, not lost: it runs in the first frame after enabling, before the frame
        // hook.
        Assert.Equal(["a.created", "a.start", "a.frame", "a.after"], _journal.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_started_component_of_an_inactive_object_gets_no_frame_hooks(bool deactivateParent)
    {
        GameObject? parent = null;
        GameObject? child = null;
        _host.Build(scene =>
        {
            parent = scene.CreateObject("parent");
            child = scene.CreateObject("child", parent.Transform);
            // The probe sits on the child, so one case switches off its own object and the other
            // an object above it.
            Probe.AddTo(child, _journal, "child");
        });
        _host.RunFrame();
        _journal.Clear();

        (deactivateParent ? parent! : child!).SetActive(false);
        _host.RunFrames(2);
        Assert.Empty(_journal.Entries);

        (deactivateParent ? parent! : child!).SetActive(true);
        _host.RunFrame();
        // Neither created nor start comes again, so switching an object back on resumes a started
        // component.
        Assert.Equal(["child.frame", "child.after"], _journal.Entries);
    }

    [Theory]
    [InlineData("created")]
    [InlineData("start")]
    [InlineData("frame")]
    [InlineData("after")]
    public void A_throwing_hook_is_logged_as_an_exception_and_the_other_components_still_run(string throwingHook)
    {
        _host.Build(scene =>
        {
            // The faulty probe is added first, so its exception comes before the other probe's
            // turn in the same pass.
            var faulty = Probe.AddTo(scene.CreateObject("faulty"), _journal, "faulty");
            faulty.React = hook =>
            {
                if (hook == throwingHook)
                    throw new InvalidOperationException("broken " + hook);
            };
            Probe.AddTo(scene.CreateObject("sound"), _journal, "sound");
        });

        _host.RunFrame();

        // A probe writes its entry before it calls React, so the faulty one leaves entries too,
        // and these are filtered out.
        Assert.Equal(["sound.created", "sound.start", "sound.frame", "sound.after"], _journal.Entries.Where(e => e.StartsWith("sound.", StringComparison.Ordinal)));
        var logged = Assert.Single(_host.LogMessages, m => m.Type == LogType.Exception);
        Assert.Contains("broken " + throwingHook, logged.Message);
    }
}

/// <summary>
/// Supplies the frame hook that InheritsFrameHook receives without overriding anything. Tests
/// replace the journal in the object initializer, before the component is added.
/// </summary>
internal class NotesFrames : Component
{
    public HookJournal Journal = new();

    protected override void OnFrame() => Journal.Record("inherited.frame");
}

/// <summary>
/// Declares no hook of its own, so its frame entry can only come from the base class.
/// </summary>
internal sealed class InheritsFrameHook : NotesFrames;

/// <summary>
/// Overrides the after hook alone, to check that a type with no frame hook still keeps its place in
/// the after pass.
/// </summary>
internal sealed class AfterFrameOnly : Component
{
    public HookJournal Journal = new();

    protected override void OnAfterFrame() => Journal.Record("only.after");
}
