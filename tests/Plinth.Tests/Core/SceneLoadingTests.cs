/*
 * Checks what changes when one scene replaces another, at once or through an asynchronous load,
 * and which components can be found before and after. The constructor registers a scene named
 * next, whose builder runs when that scene is loaded and adds a probe that writes to the shared
 * journal. Tests build a starting scene through the host, load next or a name that was never
 * registered, and compare the current scene, the destroyed flags, the log and the journal. An
 * asynchronous load moves on only as frames are run, so those tests count frames against
 * PreparationFrames.
 */
using Plinth.Core;

namespace Plinth.Tests.Core;

public class SceneLoadingTests
{
    private readonly HeadlessHost _host = new();
    private readonly HookJournal _journal = new();

    private Engine Engine => _host.Engine;

    public SceneLoadingTests()
    {
        Engine.Scenes.Register("next", scene => Probe.AddTo(scene.CreateObject("newcomer"), _journal, "newcomer"));
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_scene_and_keeps_the_survivors_with_their_children()
    {
        GameObject? local = null, survivor = null, survivorChild = null;
        _host.Build(scene =>
        {
            local = scene.CreateObject("local");
            Probe.AddTo(local, _journal, "local");
            survivor = scene.CreateObject("survivor");
            survivorChild = scene.CreateObject("survivor child", survivor.Transform);
            Probe.AddTo(survivorChild, _journal, "survivor child");
            // Called on the root after its child is attached; the child has to move with it, as
            // the check against the persistent scene shows.
            survivor.SurviveSceneChanges();
        });
        // Lets the created and start hooks of the first scene run, so that after the clear the
        // journal shows the effects of the load and of one frame.
        _host.RunFrame();
        _journal.Clear();

        _host.Load("next");
        _host.RunFrame();

        Assert.True(local!.IsDestroyed);
        Assert.False(survivor!.IsDestroyed || survivorChild!.IsDestroyed);
        Assert.Same(Engine.Scenes.Persistent, survivorChild!.Scene);
        // The order matters: the old scene's probe is destroyed before the new one is created, the
        // newcomer starts before any frame hook runs, and the survivor's frame hook comes before
        // the newcomer's. The survivor is neither created nor started again.
        Assert.Equal(["local.destroyed", "newcomer.created", "newcomer.start", "survivor child.frame", "newcomer.frame"],
            _journal.Entries.Where(e => !e.EndsWith(".after", StringComparison.Ordinal)));
    }

    [Fact]
    public void Only_a_root_object_can_survive_scene_changes()
    {
        GameObject? child = null;
        _host.Build(scene => child = scene.CreateObject("child", scene.CreateObject("parent").Transform));

        // The object has a parent, so the request is refused with a warning that names it, and the
        // object goes down with its scene.
        child!.SurviveSceneChanges();
        _host.Load("next");

        Assert.True(child.IsDestroyed);
        Assert.Contains(_host.LogMessages, m => m.Type == LogType.Warning && m.Message.Contains("'child'", StringComparison.Ordinal));
    }

    [Fact]
    public void FindFirst_finds_subclasses_on_active_objects_only_in_creation_order()
    {
        Special? inactive = null, active = null;
        _host.Build(scene =>
        {
            var hidden = scene.CreateObject("hidden");
            // Switched off before the component is added, so this Special is the first in creation
            // order and yet must be passed over.
            hidden.SetActive(false);
            inactive = hidden.AddComponent<Special>();
            scene.CreateObject("plain").AddComponent<Plain>();
            active = scene.CreateObject("shown").AddComponent<Special>();
            scene.CreateObject("also shown").AddComponent<Special>();
        });

        Assert.Same(active, Engine.FindFirst<Special>());
        // IsType demands the exact type. The object named plain was created before the one named
        // shown, so the base class search meets a real Plain before any active Special.
        Assert.IsType<Plain>(Engine.FindFirst<Plain>());
        // Four components fit the type; the one on the hidden object is left out.
        Assert.Equal(3, Engine.FindAll<Plain>().Count);
        Assert.DoesNotContain(inactive, Engine.FindAll<Special>());
    }

    [Fact]
    public void FindFirst_searches_the_survivors_and_skips_destroyed_components()
    {
        Special? survivor = null;
        _host.Build(scene =>
        {
            var keeper = scene.CreateObject("keeper");
            survivor = keeper.AddComponent<Special>();
            keeper.SurviveSceneChanges();
        });
        _host.Load("next");
        Assert.Same(survivor, Engine.FindFirst<Special>());

        // Destroys the component alone and leaves its object in place, so the search has to look
        // at the state of the component itself.
        Engine.DestroyImmediate(survivor);

        Assert.Null(Engine.FindFirst<Special>());
    }

    [Fact]
    public void An_async_load_stops_at_nine_tenths_until_activation_is_allowed()
    {
        var old = _host.Build(scene => scene.CreateObject("old"));
        var load = Engine.Scenes.LoadAsync("next")!;
        // Set before any frame runs; left allowed, the load would replace the scene within this
        // loop.
        load.AllowSceneActivation = false;
        var progress = new List<float>();

        // Runs past the preparation, so the last values show that progress holds still while it
        // waits for permission.
        for (var frame = 0; frame < Engine.Scenes.PreparationFrames + 4; frame++)
        {
            _host.RunFrame();
            progress.Add(load.Progress);
        }

        // Comparing the list with its sorted self proves that progress never falls, while letting
        // equal values repeat.
        Assert.Equal(progress.Order(), progress);
        Assert.True(progress[0] > 0f);
        Assert.Equal(SceneLoadOperation.PreparedProgress, progress[^1]);
        Assert.False(load.IsDone);
        Assert.Same(old, Engine.Scenes.Current);
        Assert.False(old.Roots[0].IsDestroyed);
    }

    [Fact]
    public void An_allowed_async_load_replaces_the_scene_and_reports_it_is_done()
    {
        var old = _host.Build(scene => scene.CreateObject("old")).Roots[0];
        var load = Engine.Scenes.LoadAsync("next")!;
        load.AllowSceneActivation = false;
        _host.RunFrames(Engine.Scenes.PreparationFrames + 2);
        var completions = 0;
        // Subscribed while the load is held back, so the handler is in place before completion can
        // happen.
        load.Completed += _ => completions++;

        load.AllowSceneActivation = true;
        // One frame is enough for the whole change: the new scene becomes current, the event is
        // raised once and the newcomer already gets its frame hook.
        _host.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completions);
        Assert.Equal("next", Engine.Scenes.Current.Name);
        Assert.True(old.IsDestroyed);
        Assert.Contains("newcomer.frame", _journal.Entries);
    }

    [Fact]
    public void An_async_load_left_allowed_is_done_after_its_preparation_frames()
    {
        var load = Engine.Scenes.LoadAsync("next")!;

        _host.RunFrames(Engine.Scenes.PreparationFrames - 1);
        Assert.False(load.IsDone);

        // Allows the load to finish in the last preparation frame or in the one after it, but no
        // later.
        Assert.True(_host.RunUntil(() => load.IsDone, maxFrames: 2));
        Assert.Equal("next", Engine.Scenes.Current.Name);
    }

    [Fact]
    public void An_unknown_scene_name_logs_an_error_and_changes_nothing()
    {
        var old = _host.Build(scene => scene.CreateObject("old"));

        var load = Engine.Scenes.LoadAsync("nowhere");
        // Runs longer than a load takes to prepare, so a change that was merely delayed would show
        // up too.
        _host.RunFrames(Engine.Scenes.PreparationFrames + 2);

        Assert.Null(load);
        Assert.Same(old, Engine.Scenes.Current);
        Assert.False(old.Roots[0].IsDestroyed);
        Assert.Contains(_host.LogMessages, m => m.Type == LogType.Error && m.Message.Contains("'nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_an_unknown_scene_at_once_throws_and_keeps_the_current_scene()
    {
        var old = _host.Build(scene => scene.CreateObject("old"));

        // Unlike LoadAsync, which logs an error and returns null, the immediate load throws for an
        // unknown name.
        Assert.Throws<ArgumentException>(() => _host.Load("nowhere"));
        Assert.Same(old, Engine.Scenes.Current);
    }

    private class Plain : Component;

    private sealed class Special : Plain;
}
