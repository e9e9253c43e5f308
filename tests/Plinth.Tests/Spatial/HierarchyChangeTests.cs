/*
 * Checks that placement, size and active state read from a transform stay right when an ancestor
 * changes. Chain and Panel build small hierarchies, ReadEverything fills the kept values, and
 * Change or ChangeRectangle applies one named change to an ancestor. Expected values come from
 * ChainMatrix for plain transforms and from a second, separately built hierarchy for rectangles,
 * so neither depends on what was kept before. Other tests look at the stale flags directly, at a
 * change made after a frame was drawn, and at copies of a template. The host and its scene are
 * shared by the helpers within one test.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;
using Plinth.UI;

namespace Plinth.Tests.Spatial;

/// <summary>
/// World values are kept between changes of the hierarchy. Each test first reads them, so they are kept,
/// then changes something above and reads again at once: what it reads must be what a hierarchy built
/// that way from the start gives.
/// </summary>
public class HierarchyChangeTests
{
    /// <summary>
    /// No component is zero and the point is off the origin, so a turn or a scale above it shows in
    /// its world position as well as a move does.
    /// </summary>
    private static readonly Vector3 Point = new(1f, -2f, 0.5f);

    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    /// <summary>
    /// xUnit creates the class anew for each test case, so objects made by one case are not in the
    /// scene of the next.
    /// </summary>
    public HierarchyChangeTests() => _scene = _host.Build(_ => { });

    /// <summary>
    /// Each name must match a case in Change exactly; an unknown one throws there.
    /// </summary>
    public static TheoryData<string> PlacementChanges =>
        ["position", "euler angles", "rotation", "scale", "world position", "world rotation", "world euler angles", "reset", "parent", "parent keeping world"];

    [Theory]
    [MemberData(nameof(PlacementChanges))]
    public void A_change_two_levels_up_reaches_a_kept_world_point_at_once(string change)
    {
        var (top, _, child) = Chain(_scene);
        var before = ReadEverything(child);
        // Only the two parent changes use this object. It is both moved and turned, so going under
        // it without keeping the world placement changes the point's position and direction.
        var other = _scene.CreateObject("other").Transform;
        other.LocalPosition = new Vector3(-3f, 0f, 2f);
        other.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        Change(change, top, other);

        // Worked out after the change from the local matrices as they now stand, so it follows the
        // new parent too when the change was a new parent.
        var expected = Vector3.Transform(Point, ChainMatrix(child));
        // Guards against an empty pass: if the change left the point where it was, an outdated
        // kept value would satisfy the checks below as well.
        Assert.True(Vector3.Distance(before, expected) > 0.1f, $"'{change}' should move the point");
        SpatialAssert.Near(expected, child.TransformPoint(Point));
        // The inverse is checked separately, because a forward matrix brought up to date says
        // nothing about a kept inverse.
        SpatialAssert.Near(Point, child.InverseTransformPoint(expected));
        SpatialAssert.Near(Vector3.Transform(Vector3.Zero, ChainMatrix(child)), child.Position);
    }

    /// <summary>
    /// Each name must match a case in ChangeRectangle, which is run on two hierarchies and so has
    /// to give the same result on both.
    /// </summary>
    public static TheoryData<string> RectangleChanges =>
        ["size delta", "pivot", "anchors", "anchored position", "local position", "stretch", "fixed size", "parent"];

    [Theory]
    [MemberData(nameof(RectangleChanges))]
    public void A_change_to_a_panels_rectangle_reaches_its_grandchilds_kept_size_and_corner_at_once(string change)
    {
        var (_, panel, _, fill) = Panel(_scene);
        var sizeBefore = fill.Size;
        var cornerBefore = ReadEverything(fill);

        ChangeRectangle(change, panel, _scene);

        // The comparison hierarchy gets its own host and is changed before the test reads any
        // world value from it, so its results cannot come from before the change.
        var fresh = new HeadlessHost().Build(_ => { });
        var (_, freshPanel, _, freshFill) = Panel(fresh);
        ChangeRectangle(change, freshPanel, fresh);
        var expectedCorner = freshFill.TransformPoint(new Vector3(freshFill.Rect.Max, 0f));
        // Either a move or a new size is enough. The anchored position, for example, goes from
        // (10, 20) to (-100, 40), which shifts the fill without resizing it.
        Assert.True(Vector3.Distance(cornerBefore, expectedCorner) > 0.1f || Vector2.Distance(sizeBefore, freshFill.Size) > 0.1f,
            $"'{change}' should move or resize the fill");
        SpatialAssert.Near(freshFill.Size, fill.Size);
        SpatialAssert.Near(freshFill.LocalPosition, fill.LocalPosition);
        SpatialAssert.Near(expectedCorner, fill.TransformPoint(new Vector3(fill.Rect.Max, 0f)));
        SpatialAssert.Near(freshFill.Position, fill.Position);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("reparent")]
    [InlineData("deactivate")]
    public void A_change_works_out_again_only_what_is_under_the_changed_object(string change)
    {
        var (top, middle, child) = Chain(_scene);
        var sibling = _scene.CreateObject("sibling", top).Transform;
        var elsewhere = _scene.CreateObject("elsewhere").Transform;
        var all = new[] { top, middle, child, sibling, elsewhere };
        // Reading both values on all five objects clears their stale flags, so a flag found set
        // later was set by the change itself.
        foreach (var transform in all)
        {
            _ = transform.WorldToLocalMatrix;
            _ = transform.GameObject.ActiveInHierarchy;
        }

        // The change is made on the middle object, so only the child lies below it; top is above,
        // and sibling and elsewhere are on other branches.
        switch (change)
        {
            case "move": middle.LocalPosition += Vector3.UnitX; break;
            case "turn": middle.LocalEulerAngles += new Vector3(0f, 0f, 30f); break;
            case "scale": middle.LocalScale *= 2f; break;
            case "reparent": middle.SetParent(elsewhere, worldPositionStays: false); break;
            case "deactivate": middle.GameObject.SetActive(false); break;
        }

        // Checked before any further read, since reading would work the value out again and clear
        // the flag. Deactivating is looked for in the active state, the other four changes in the
        // placement.
        Assert.True(child.IsStale(change == "deactivate" ? HierarchyValues.ActiveInHierarchy : HierarchyValues.Placement));
        // In the reparent case elsewhere becomes the new parent, and gaining a child must not make
        // its own values stale. The object's name is the failure message, to tell which of the
        // three failed.
        Assert.All(new[] { top, sibling, elsewhere }, transform => Assert.False(transform.IsStale(HierarchyValues.Placement | HierarchyValues.ActiveInHierarchy), transform.GameObject.Name));
    }

    [Fact]
    public void Deactivating_a_grandparent_reaches_a_kept_active_state_at_once_and_so_does_activating_it_again()
    {
        var (top, _, child) = Chain(_scene);
        var component = child.GameObject.AddComponent<AfterDrawingHook>();
        Assert.True(child.GameObject.ActiveInHierarchy);
        Assert.True(component.IsActiveAndEnabled);

        top.GameObject.SetActive(false);

        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.False(component.IsActiveAndEnabled);
        // The component on the child is the only one of its type in the scene, so finding none
        // shows that the search passes over objects with an inactive ancestor.
        Assert.Null(_host.Engine.FindFirst<AfterDrawingHook>());

        top.GameObject.SetActive(true);

        Assert.True(child.GameObject.ActiveInHierarchy);
        Assert.Same(component, _host.Engine.FindFirst<AfterDrawingHook>());
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_and_out_again_reaches_its_kept_active_state_at_once()
    {
        var (_, middle, child) = Chain(_scene);
        var hidden = _scene.CreateObject("hidden");
        hidden.SetActive(false);
        Assert.True(child.GameObject.ActiveInHierarchy);

        // Neither middle nor child is switched off itself; the child's state changes purely
        // because its new grandparent is inactive.
        middle.SetParent(hidden.Transform);

        Assert.False(child.GameObject.ActiveInHierarchy);

        // With no parent, middle depends on its own flag again, which was never cleared, so the
        // child is active without any call to SetActive.
        middle.SetParent(null);

        Assert.True(child.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_change_made_after_drawing_in_the_same_frame_is_read_at_once_and_drawn_in_the_next()
    {
        var canvas = UiNode.Canvas(_scene, "canvas");
        var panel = canvas.Child("panel").Size(400f, 200f);
        var fill = panel.Child("fill").Image(Color.White);
        fill.Rect.Stretch();
        var hook = canvas.GameObject.AddComponent<AfterDrawingHook>();
        // The first frame runs before Act is set, which gives a drawn width from before the change
        // and leaves the layout values kept.
        _host.RunFrame();
        var drawnBefore = DrawnWidth();
        // Nullable, so a hook that never ran fails the checks below instead of passing on a
        // default value.
        Vector2? sizeSeen = null;
        bool? activeSeen = null;
        Vector3? cornerSeen = null;
        hook.Act = () =>
        {
            panel.Rect.SizeDelta = new Vector2(600f, 300f);
            sizeSeen = fill.Rect.Size;
            cornerSeen = fill.Rect.TransformPoint(new Vector3(fill.Rect.Rect.Max, 0f));
            // Switched off and on again within the hook: the inactive state is read in between,
            // and the panel is active once more for the next frame to draw.
            panel.GameObject.SetActive(false);
            activeSeen = fill.GameObject.ActiveInHierarchy;
            panel.GameObject.SetActive(true);
            // The hook clears itself so that the change is made once and the third frame only
            // draws its result.
            hook.Act = null;
        };

        _host.RunFrame();

        Assert.Equal(400f, drawnBefore, 0.01f);
        SpatialAssert.Near(new Vector2(600f, 300f), sizeSeen!.Value);
        // With the 600 x 300 panel centred on its pivot, the corner lies 300 right of and 150
        // above it: 840 = 540 + 300 and 1110 = 960 + 150.
        SpatialAssert.Near(new Vector3(840f, 1110f, 0f), cornerSeen!.Value);
        Assert.False(activeSeen);
        // The second frame's vertices were made before the hook changed the panel, so they still
        // span 400 pixels; the 600 appears after one more frame.
        Assert.Equal(400f, DrawnWidth(), 0.01f);

        _host.RunFrame();

        Assert.Equal(600f, DrawnWidth(), 0.01f);
    }

    [Fact]
    public void A_copy_of_a_template_whose_world_values_were_kept_is_placed_by_its_own_parent()
    {
        var (_, middle, child) = Chain(_scene);
        var hidden = _scene.CreateObject("hidden");
        hidden.SetActive(false);
        var elsewhere = _scene.CreateObject("elsewhere").Transform;
        elsewhere.LocalPosition = new Vector3(20f, 0f, 0f);
        // Fills the kept values of the template's child and of its ancestors, so that a copy which
        // took them over would be placed under top instead of its own parent.
        ReadEverything(child);
        Assert.True(child.GameObject.ActiveInHierarchy);

        var copy = _host.Engine.Instantiate(middle.GameObject, elsewhere);
        // The copy brings its subtree along, so the first child of the copied middle is the copy
        // of child.
        var copiedChild = copy.Transform.GetChild(0);
        var hiddenCopy = _host.Engine.Instantiate(middle.GameObject, hidden.Transform);

        SpatialAssert.Near(Vector3.Transform(Point, ChainMatrix(copiedChild)), copiedChild.TransformPoint(Point));
        SpatialAssert.Near(Point, copiedChild.InverseTransformPoint(Vector3.Transform(Point, ChainMatrix(copiedChild))));
        // The template's child was read as active, yet its copy must answer for the inactive
        // parent, while the template itself stays active.
        Assert.False(hiddenCopy.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveInHierarchy);
    }

    /// <summary>A turned, scaled and moved top, a middle and a child below it.</summary>
    private static (Transform Top, Transform Middle, Transform Child) Chain(Scene scene)
    {
        // The turn uses three different angles, so a wrong order of rotations or matrices changes
        // the result.
        var top = scene.CreateObject("top").Transform;
        top.LocalPosition = new Vector3(5f, 1f, -2f);
        top.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        top.LocalScale = new Vector3(2f, 2f, 2f);
        var middle = scene.CreateObject("middle", top).Transform;
        middle.LocalPosition = new Vector3(0f, 3f, 0f);
        middle.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var child = scene.CreateObject("child", middle).Transform;
        child.LocalPosition = new Vector3(1f, 0f, 1f);
        return (top, middle, child);
    }

    /// <summary>A 400 x 200 panel on a root, a box in its top right corner, and a fill stretched over the box.</summary>
    private static (RectTransform Root, RectTransform Panel, RectTransform Corner, RectTransform Fill) Panel(Scene scene)
    {
        var root = UiNode.Of(scene.CreateUIObject("root")).Size(1000f, 1000f);
        var panel = root.Child("panel").Size(400f, 200f).At(10f, 20f);
        // Anchored to the panel's top right, the box moves when the panel is resized but keeps its
        // 100 x 50. Growing the panel to 600 x 300 about its centre shifts the box by (100, 50),
        // and the fill, inset by 5 on each side, stays 90 x 40.
        var corner = panel.Child("corner").Anchor(1f, 1f).Pivot(1f, 1f).Size(100f, 50f);
        var fill = corner.Child("fill");
        fill.Rect.Stretch(5f);
        return (root.Rect, panel.Rect, corner.Rect, fill.Rect);
    }

    private static void Change(string change, Transform top, Transform other)
    {
        // Every case must move the test point by more than 0.1, or the guard in the calling test
        // fails.
        switch (change)
        {
            case "position": top.LocalPosition += new Vector3(0f, 4f, 0f); break;
            case "euler angles": top.LocalEulerAngles = new Vector3(10f, 20f, 120f); break;
            case "rotation": top.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f); break;
            case "scale": top.LocalScale = new Vector3(1f, 3f, 1f); break;
            case "world position": top.Position = new Vector3(-5f, 0f, 0f); break;
            case "world rotation": top.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f); break;
            case "world euler angles": top.EulerAngles = new Vector3(0f, 0f, 200f); break;
            case "reset": top.ResetLocal(); break;
            case "parent": top.SetParent(other, worldPositionStays: false); break;
            case "parent keeping world":
                // Staying put in the world, then going where the new parent goes.
                top.SetParent(other);
                // The re-parenting alone leaves the point in place and would fail the guard. As
                // other has no parent, this step moves everything below it 7 units along the
                // world's z.
                other.LocalPosition += new Vector3(0f, 0f, 7f);
                break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    private static void ChangeRectangle(string change, RectTransform panel, Scene scene)
    {
        switch (change)
        {
            case "size delta": panel.SizeDelta = new Vector2(600f, 300f); break;
            case "pivot": panel.Pivot = new Vector2(0f, 1f); break;
            case "anchors": panel.AnchorMin = new Vector2(0f, 0f); panel.AnchorMax = new Vector2(1f, 0.5f); break;
            case "anchored position": panel.AnchoredPosition = new Vector2(-100f, 40f); break;
            case "local position": panel.LocalPosition = new Vector3(70f, -30f, 0f); break;
            case "stretch": panel.Stretch(50f); break;
            case "fixed size": panel.SetFixedSize(new Vector2(0f, 0f), new Vector2(250f, 120f)); break;
            case "parent":
                var wider = UiNode.Of(scene.CreateUIObject("wider")).Size(2000f, 400f);
                // Anchors that span the parent tie the panel's size to it: with a size delta of
                // 400 x 200 it is 1400 x 1200 under the 1000 x 1000 root and 2400 x 600 under the
                // 2000 x 400 one.
                panel.AnchorMin = Vector2.Zero;
                panel.AnchorMax = Vector2.One;
                panel.SetParent(wider.Rect, worldPositionStays: false);
                break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>Reads every kept world value of the transform and its parents, so all of them are kept; returns its world point.</summary>
    private static Vector3 ReadEverything(Transform transform)
    {
        // Goes up to the root, since each level keeps its own values. The results are discarded
        // because the reads themselves are what matters.
        for (var node = transform; node is not null; node = node.Parent)
        {
            _ = node.WorldToLocalMatrix;
            _ = node.GameObject.ActiveInHierarchy;
            if (node is RectTransform rect)
                _ = rect.Size;
        }
        // A rectangle is represented by its top right corner, which reacts to its size as well as
        // its placement; a plain transform by the fixed test point.
        return transform is RectTransform r ? transform.TransformPoint(new Vector3(r.Rect.Max, 0f)) : transform.TransformPoint(Point);
    }

    /// <summary>The local matrices multiplied up the parents, with nothing kept.</summary>
    private static Matrix4x4 ChainMatrix(Transform transform)
    {
        // System.Numerics multiplies row vectors from the left, so the child's matrix comes first
        // and each parent's is appended on the right: child * middle * top.
        var matrix = Matrix4x4.Identity;
        for (var node = transform; node is not null; node = node.Parent)
            matrix *= node.LocalMatrix;
        return matrix;
    }

    /// <summary>The width, in screen pixels, of what the frame drew.</summary>
    private float DrawnWidth()
    {
        // Takes the horizontal extent of all vertices together, so it equals the width of one
        // element only when nothing else is drawn beyond it. Max throws on an empty list, so a
        // frame that drew nothing fails the test.
        var xs = _host.Engine.DrawList.Vertices.Select(v => v.Position.X).ToList();
        return xs.Max() - xs.Min();
    }
}
