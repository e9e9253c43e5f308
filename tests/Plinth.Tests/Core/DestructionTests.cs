/*
 * Checks when destruction takes effect and what it reaches: Destroy waits for the end of the
 * frame, while DestroyImmediate acts within the call. Probes write their hooks into the journal of
 * the test, and a probe's React callback lets a test destroy something from inside a hook.
 * Building a scene and running its first frame also write entries, so tests that compare the whole
 * journal clear it first where needed.
 */
using Plinth.Core;

namespace Plinth.Tests.Core;

public class DestructionTests
{
    private readonly HeadlessHost _host = new();
    private readonly HookJournal _journal = new();

    private Engine Engine => _host.Engine;

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_so_later_hooks_of_that_frame_still_run()
    {
        GameObject? victim = null;
        _host.Build(scene =>
        {
            var killer = Probe.AddTo(scene.CreateObject("killer"), _journal, "killer");
            victim = scene.CreateObject("victim");
            Probe.AddTo(victim, _journal, "victim");
            killer.React = hook =>
            {
                // The first frame after the build has count 1, so the victim is destroyed in the
                // second, when both probes have already started.
                if (hook == "frame" && Engine.Clock.FrameCount == 2)
                    Engine.Destroy(victim);
            };
        });
        _host.RunFrame();
        // Drops the created, start and first-frame entries, so the comparison covers the second
        // frame alone.
        _journal.Clear();

        _host.RunFrame();
        // The killer was created first and asks for the destruction in its frame hook, yet the
        // victim still gets its own frame and after hooks, and destroyed comes last.
        Assert.Equal(["killer.frame", "victim.frame", "killer.after", "victim.after", "victim.destroyed"], _journal.Entries);
        Assert.True(victim!.IsDestroyed);

        _journal.Clear();
        _host.RunFrame();
        Assert.Equal(["killer.frame", "killer.after"], _journal.Entries);
    }

    [Fact]
    public void DestroyImmediate_takes_the_object_away_at_once()
    {
        GameObject? victim = null;
        _host.Build(scene =>
        {
            var killer = Probe.AddTo(scene.CreateObject("killer"), _journal, "killer");
            victim = scene.CreateObject("victim");
            Probe.AddTo(victim, _journal, "victim");
            killer.React = hook =>
            {
                if (hook == "frame" && Engine.Clock.FrameCount == 2)
                    Engine.DestroyImmediate(victim);
            };
        });
        _host.RunFrame();
        _journal.Clear();

        _host.RunFrame();

        // The destroyed hook runs inside the killer's frame hook. The victim's turn in the frame
        // pass would come later, so it gets neither frame nor after.
        Assert.Equal(["killer.frame", "victim.destroyed", "killer.after"], _journal.Entries);
        Assert.DoesNotContain(victim, Engine.Scenes.Current.Roots);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_whole_hierarchy_and_detaches_it()
    {
        GameObject? parent = null, child = null, grandchild = null;
        // The holder is the only root, which is why Single can return it. It must outlive its
        // child and end with no children.
        var root = _host.Build(scene =>
        {
            var holder = scene.CreateObject("holder");
            parent = scene.CreateObject("parent", holder.Transform);
            child = scene.CreateObject("child", parent.Transform);
            grandchild = scene.CreateObject("grandchild", child.Transform);
            Probe.AddTo(parent, _journal, "parent");
            // The child gets no probe, so the journal can show only parent and grandchild; the
            // child is checked through IsDestroyed.
            Probe.AddTo(grandchild, _journal, "grandchild");
        }).Roots.Single();
        _journal.Clear();

        Engine.DestroyImmediate(parent);

        Assert.True(parent!.IsDestroyed && child!.IsDestroyed && grandchild!.IsDestroyed);
        Assert.Equal(["parent.destroyed", "grandchild.destroyed"], _journal.Entries);
        Assert.Empty(root.Transform.Children);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        Probe? probe = null;
        _host.Build(scene => probe = Probe.AddTo(scene.CreateObject("a"), _journal, "a"));
        // The owner is fetched while the probe is still alive, so the later checks need not go
        // through a destroyed component.
        var owner = probe!.GameObject;

        Engine.Destroy(probe);
        _host.RunFrame();

        Assert.True(probe.IsDestroyed);
        Assert.False(owner.IsDestroyed);
        Assert.Null(owner.GetComponent<Probe>());
        Assert.DoesNotContain(probe, owner.Components);
        // Only the last entry is compared, because the build has already left a created entry in
        // the journal.
        Assert.Equal("a.destroyed", _journal.Entries[^1]);
    }

    [Fact]
    public void A_component_that_was_never_created_gets_no_destroyed_hook()
    {
        GameObject? hidden = null;
        _host.Build(scene =>
        {
            hidden = scene.CreateObject("hidden");
            // The object is inactive before the build ends, when created hooks would run, so the
            // probe never receives created and must not receive destroyed either.
            hidden.SetActive(false);
            Probe.AddTo(hidden, _journal, "hidden");
        });

        Engine.DestroyImmediate(hidden);

        Assert.Empty(_journal.Entries);
    }

    [Fact]
    public void Exists_is_false_for_nothing_and_for_destroyed_objects()
    {
        GameObject? kept = null, gone = null;
        _host.Build(scene =>
        {
            kept = scene.CreateObject("kept");
            gone = scene.CreateObject("gone");
        });
        Engine.Destroy(gone);
        // No frame has run since Destroy, so the destruction is still pending and the object
        // counts as existing.
        Assert.True(SceneObject.Exists(gone));

        _host.RunFrame();

        Assert.True(SceneObject.Exists(kept));
        Assert.False(SceneObject.Exists(gone));
        Assert.False(SceneObject.Exists(null));
    }

    [Fact]
    public void A_destroyed_object_cannot_be_used_again()
    {
        GameObject? gone = null;
        _host.Build(scene => gone = scene.CreateObject("gone"));
        Engine.DestroyImmediate(gone);

        Assert.Throws<InvalidOperationException>(() => gone!.SetActive(false));
        Assert.Throws<InvalidOperationException>(() => gone!.AddComponent<Probe>());
    }

    [Fact]
    public void A_destroyed_hook_may_destroy_more_objects_and_they_go_in_the_same_frame()
    {
        GameObject? first = null, second = null;
        _host.Build(scene =>
        {
            first = scene.CreateObject("first");
            second = scene.CreateObject("second");
            var probe = Probe.AddTo(first, _journal, "first");
            probe.React = hook =>
            {
                // This runs while first is being destroyed at the end of the frame. The request
                // for second must be handled in that same frame, since the test runs no other.
                if (hook == "destroyed")
                    Engine.Destroy(second);
            };
        });
        Engine.Destroy(first);

        _host.RunFrame();

        Assert.True(second!.IsDestroyed);
    }
}
