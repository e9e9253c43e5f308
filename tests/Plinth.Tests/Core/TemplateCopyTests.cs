/*
 * Checks that Instantiate makes an independent copy of an object and its children, with references
 * inside the template led over to the copies. The constructor builds a template with one child,
 * plus an object outside it, and wires them with references of each kind that must be told apart:
 * inward, outward and null. Tests copy the template, then compare the copy's fields with the
 * template's. What the created hook saw is read from _sightings, which the root wiring and its
 * copies share, so hook order can be checked after the event.
 */
using System.Numerics;
using Plinth.Core;

namespace Plinth.Tests.Core;

public class TemplateCopyTests
{
    private readonly HeadlessHost _host = new();
    private GameObject _outside = null!;
    private GameObject _template = null!;
    private GameObject _templateChild = null!;
    private Wiring _rootWiring = null!;
    private Wiring _childWiring = null!;
    private Wiring _outsideWiring = null!;
    private readonly CreationSightings _sightings = new();

    private Engine Engine => _host.Engine;

    public TemplateCopyTests()
    {
        _host.Build(scene =>
        {
            _outside = scene.CreateObject("outside");
            _outsideWiring = _outside.AddComponent<Wiring>();
            _template = scene.CreateObject("template");
            _templateChild = scene.CreateObject("child", _template.Transform);
            _templateChild.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            _rootWiring = _template.AddComponent<Wiring>();
            _childWiring = _templateChild.AddComponent<Wiring>();
            _template.AddComponent<Marker>();

            // The root's references point into the template and must be re-pointed in a copy.
            // Items and Peers mix inside, outside and null entries, so every element has to be
            // decided by itself; the last item is the template's own root.
            _rootWiring.Target = _templateChild;
            _rootWiring.Place = _templateChild.Transform;
            _rootWiring.Peer = _childWiring;
            _rootWiring.Items = [_templateChild, _outside, _template];
            _rootWiring.Peers = [_childWiring, null, _outsideWiring];
            _rootWiring.Numbers = [4, 5];
            _rootWiring.Weights = [7];
            _rootWiring.Title = "root";
            // The child's wiring gets no sightings, so the created hooks of the root wiring and
            // its copies are the ones recorded.
            _rootWiring.Sightings = _sightings;
            // Both of the child's references lead out of the template, so a copied child must keep
            // them unchanged.
            _childWiring.Target = _outside;
            _childWiring.Peer = _outsideWiring;
        });
    }

    [Fact]
    public void A_copy_has_every_component_and_the_same_hierarchy()
    {
        var copy = Engine.Instantiate(_template);

        Assert.Equal(_template.Components.Select(c => c.GetType()), copy.Components.Select(c => c.GetType()));
        var copiedChild = Assert.Single(copy.Transform.Children).GameObject;
        Assert.Equal("child", copiedChild.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), copiedChild.Transform.LocalPosition);
        Assert.NotSame(_templateChild, copiedChild);
        // With no parent given, the copy becomes a root of the current scene.
        Assert.Contains(copy, Engine.Scenes.Current.Roots);
        Assert.Equal("root", copy.GetComponent<Wiring>()!.Title);
    }

    [Fact]
    public void References_inside_the_copy_lead_to_the_copies_and_references_outside_stay()
    {
        var copy = Engine.Instantiate(_template);
        var wiring = copy.GetComponent<Wiring>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;
        var copiedChildWiring = copiedChild.GetComponent<Wiring>()!;

        Assert.Same(copiedChild, wiring.Target);
        Assert.Same(copiedChild.Transform, wiring.Place);
        Assert.Same(copiedChildWiring, wiring.Peer);
        // The template's list of child, outside, template turns into copied child, outside, copy:
        // the order is kept and just the inside entries change.
        Assert.Equal([copiedChild, _outside, copy], wiring.Items);
        Assert.Equal([copiedChildWiring, null, _outsideWiring], wiring.Peers);
        Assert.Same(_outside, copiedChildWiring.Target);
        Assert.Same(_outsideWiring, copiedChildWiring.Peer);
    }

    [Fact]
    public void The_template_keeps_its_own_references()
    {
        Engine.Instantiate(_template);

        // Guards against re-pointing that writes through a list or array still shared with the
        // template, which would leave the template referring to the copy's objects.
        Assert.Same(_templateChild, _rootWiring.Target);
        Assert.Equal([_templateChild, _outside, _template], _rootWiring.Items);
        Assert.Same(_childWiring, _rootWiring.Peers[0]);
    }

    [Fact]
    public void Lists_and_arrays_are_not_shared_with_the_template()
    {
        var wiring = Engine.Instantiate(_template).GetComponent<Wiring>()!;

        // Changes the copy by adding, by writing an element and by clearing; a collection shared
        // with the template would show the change in the checks below.
        wiring.Numbers.Add(6);
        wiring.Weights[0] = 8;
        wiring.Items.Clear();

        Assert.Equal([4, 5], _rootWiring.Numbers);
        Assert.Equal([7], _rootWiring.Weights);
        Assert.Equal(3, _rootWiring.Items.Count);
    }

    [Fact]
    public void The_copys_created_hook_sees_the_copied_and_re_pointed_fields()
    {
        var copy = Engine.Instantiate(_template);
        var wiring = copy.GetComponent<Wiring>()!;

        // The lookup throws if the hook never ran, so this also proves that it did. Finding the
        // copied child here means references were re-pointed before the hook.
        Assert.Same(copy.Transform.GetChild(0).GameObject, _sightings.TargetSeenBy(wiring));
        // The same list instance, not merely equal numbers: the copy's list is not replaced once
        // the hook has seen it.
        Assert.Same(wiring.Numbers, _sightings.NumbersSeenBy(wiring));
    }

    [Fact]
    public void A_copy_made_while_a_scene_is_built_is_created_with_the_rest_of_the_scene()
    {
        var journal = new HookJournal();
        Probe.AddTo(_template, journal, "probe");
        // The load replaces the current scene, so the template has to survive it to remain usable.
        _template.SurviveSceneChanges();
        // Adding the probe to a live object has already run its own created hook; the clear leaves
        // room for the copy's entry alone.
        journal.Clear();
        Probe? copied = null;
        Engine.Scenes.Register("copies", scene =>
        {
            copied = Engine.Instantiate(_template).GetComponent<Probe>();
            // Set after Instantiate has returned. The hook can see 3 only if it waits until the
            // builder has finished, which is what lets a builder configure its copies.
            copied!.Setting = 3;
            Assert.Empty(journal.Entries);
        });

        _host.Load("copies");

        Assert.Equal(["probe.created"], journal.Entries);
        Assert.Equal(3, copied!.SettingSeenWhenCreated);
        // The copy belongs to the scene being built, although its template has moved out of the
        // ordinary scenes.
        Assert.Equal("copies", copied.GameObject.Scene.Name);
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_matching_component_of_the_copy()
    {
        var marker = _template.GetComponent<Marker>()!;

        var copied = Engine.Instantiate(marker);

        Assert.NotSame(marker, copied);
        // The whole object is copied, not just the component. The suffix goes on the copied root's
        // name; a copied child keeps its plain name.
        Assert.Equal("template(Clone)", copied.GameObject.Name);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_its_local_placement_and_joins_the_parents_scene()
    {
        _template.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        _outside.Transform.LocalPosition = new Vector3(0f, 10f, 0f);

        var copy = Engine.Instantiate(_template, _outside.Transform);

        Assert.Same(_outside.Transform, copy.Transform.Parent);
        // The local position (5, 0, 0) is kept under a parent at (0, 10, 0), which gives (5, 10,
        // 0) in the world. Keeping the world position would have given (5, 0, 0).
        Assert.Equal(new Vector3(5f, 10f, 0f), copy.Transform.Position);
        Assert.DoesNotContain(copy, Engine.Scenes.Current.Roots);
        Assert.Same(_outside.Scene, copy.Scene);
    }

    [Fact]
    public void A_copy_under_an_inactive_parent_is_created_when_the_parent_is_activated()
    {
        _outside.SetActive(false);
        var copy = Engine.Instantiate(_template, _outside.Transform);
        var wiring = copy.GetComponent<Wiring>()!;
        // Asks whether an entry exists, since reading a sighting that was never recorded would
        // throw.
        Assert.False(_sightings.WasCreated(wiring));

        _outside.SetActive(true);

        // The hook runs late, on activation, yet still sees the re-pointed target.
        Assert.Same(copy.Transform.GetChild(0).GameObject, _sightings.TargetSeenBy(wiring));
    }

    [Fact]
    public void An_inactive_part_of_the_template_stays_inactive_in_the_copy()
    {
        _templateChild.SetActive(false);

        var copy = Engine.Instantiate(_template);

        Assert.False(copy.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(copy.ActiveSelf);
    }

    [Fact]
    public void Destroying_a_copy_leaves_the_template()
    {
        var copy = Engine.Instantiate(_template);

        Engine.DestroyImmediate(copy);

        Assert.False(_template.IsDestroyed || _templateChild.IsDestroyed || _rootWiring.IsDestroyed);
        // The parent's list of children is checked as well, since a copy wrongly tied to the
        // template's hierarchy could alter it when destroyed.
        Assert.Same(_templateChild.Transform, Assert.Single(_template.Transform.Children));
    }

    [Fact]
    public void A_copy_starts_in_the_next_frame_and_then_runs_beside_its_template()
    {
        var journal = new HookJournal();
        Probe.AddTo(_template, journal, "probe");
        // Takes the template's probe past its start hook, so the start entry expected below can
        // come only from the copy.
        _host.RunFrame();
        journal.Clear();

        Engine.Instantiate(_template);
        _host.RunFrame();

        // Outside a scene build the created hook runs during Instantiate, and start follows in the
        // next frame. Both probes write under the same name, so the two frame entries stand for
        // the template and its copy.
        Assert.Equal(["probe.created", "probe.start", "probe.frame", "probe.frame"], journal.Entries.Where(e => !e.EndsWith(".after", StringComparison.Ordinal)));
    }

    private sealed class Marker : Component;
}
