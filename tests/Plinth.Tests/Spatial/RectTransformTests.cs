/*
 * Checks how a rectangle's anchors, pivot, anchored position and size delta combine into a local
 * position and a size, and back again. Each test puts a child under the shared 400 x 200 parent,
 * sets its values and compares the outcome with numbers worked out by hand. CornersInParent turns
 * the result into parent coordinates where the edges matter more than the pivot.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.Tests.Spatial;

public class RectTransformTests
{
    private readonly Scene _scene = new HeadlessHost().Build(_ => { });
    private readonly RectTransform _parent;

    public RectTransformTests()
    {
        // 400 x 200 around its centre: x from -200 to 200, y from -100 to 100.
        _parent = (RectTransform)_scene.CreateUIObject("parent").Transform;
        // The parent is itself without a rectangle parent, so its size delta is its whole size.
        _parent.SizeDelta = new Vector2(400f, 200f);
    }

    /// <summary>
    /// The reference point lies between the two anchors at the fraction given by the pivot, and the
    /// size is the anchor span plus the size delta. In the last row the span runs from (-100, -100)
    /// to (100, 0), so pivot (0, 0) gives (-100, -100) and the size is 200 x 100.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta => local position, size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, 20f), new(50f, 60f), new(10f, 20f), new(50f, 60f) },
        { new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(50f, 60f), new(-190f, -80f), new(50f, 60f) },
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -20f), new(50f, 60f), new(190f, 80f), new(50f, 60f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f), new(-20f, -40f), new(0f, 0f), new(380f, 160f) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, -5f), new(0f, 50f), new(0f, 95f), new(400f, 50f) },
        { new(0.25f, 0f), new(0.75f, 0.5f), new(0f, 0f), new(0f, 0f), new(0f, 0f), new(-100f, -100f), new(200f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_local_position_is_the_anchor_reference_point_plus_the_anchored_position(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector2 expectedLocal, Vector2 expectedSize)
    {
        var child = Child();
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = anchored;
        child.SizeDelta = sizeDelta;

        SpatialAssert.Near(new Vector3(expectedLocal, 0f), child.LocalPosition);
        SpatialAssert.Near(expectedSize, child.Size);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.8f)]
    [InlineData(1f, 1f)]
    public void With_no_size_delta_the_rectangle_covers_exactly_its_anchor_region_whatever_the_pivot(float pivotX, float pivotY)
    {
        var child = Child();
        child.AnchorMin = new Vector2(0.25f, 0.5f);
        child.AnchorMax = new Vector2(1f, 0.75f);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = Vector2.Zero;

        // The pivot shifts the local position and the rectangle in opposite ways. For pivot (0.3,
        // 0.8) the position is (-10, 40) and the rectangle starts at (-90, -40), which adds up to
        // (-100, 0).
        var (min, max) = CornersInParent(child);

        SpatialAssert.Near(new Vector2(-100f, 0f), min);
        SpatialAssert.Near(new Vector2(200f, 50f), max);
    }

    [Fact]
    public void Setting_the_local_position_sets_the_anchored_position_and_keeps_z()
    {
        var child = Child();
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.Pivot = Vector2.Zero;

        child.LocalPosition = new Vector3(5f, 5f, 3f);

        // The anchored position is the local one minus the reference point: (5, 5) - (-200, -100)
        // = (205, 105). It has no z, so the 3 must be held apart from it.
        Assert.Equal(new Vector2(205f, 105f), child.AnchoredPosition);
        Assert.Equal(new Vector3(5f, 5f, 3f), child.LocalPosition);
    }

    [Fact]
    public void The_rectangle_is_relative_to_the_pivot()
    {
        var child = Child();
        child.Pivot = new Vector2(0.25f, 1f);
        child.SizeDelta = new Vector2(100f, 40f);

        Assert.Equal(new Rect(-25f, -40f, 100f, 40f), child.Rect);
        // With a pivot y of 1 the origin lies on the top edge (-40 + 40 = 0), so this also
        // requires that edge to count as inside.
        Assert.True(child.Rect.Contains(Vector2.Zero));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    public void Stretch_fills_the_parent_inset_by_the_margin_on_every_side(float pivotX, float pivotY)
    {
        var child = Child();
        child.Pivot = new Vector2(pivotX, pivotY);

        // Called after the pivot is set, so the offsets must allow for it: the edges are the
        // parent's moved in by 10, whatever the pivot.
        child.Stretch(10f);

        var (min, max) = CornersInParent(child);
        SpatialAssert.Near(new Vector2(-190f, -90f), min);
        SpatialAssert.Near(new Vector2(190f, 90f), max);
    }

    [Fact]
    public void A_child_anchored_to_a_corner_follows_it_when_the_parent_changes_size()
    {
        var child = Child();
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.One;
        child.AnchoredPosition = new Vector2(-10f, -10f);

        _parent.SizeDelta = new Vector2(600f, 300f);

        // The parent's top right corner is now at (300, 150), and the offset of (-10, -10) is kept
        // from it.
        SpatialAssert.Near(new Vector3(290f, 140f, 0f), child.LocalPosition);
    }

    [Fact]
    public void A_rectangle_without_a_rectangle_parent_is_its_size_delta_at_its_anchored_position()
    {
        _parent.AnchorMin = Vector2.Zero;
        _parent.AnchorMax = Vector2.One;
        _parent.AnchoredPosition = new Vector2(7f, 8f);

        // Spanning anchors would add the parent's size if there were a rectangle parent; here they
        // add nothing.
        Assert.Equal(new Vector2(400f, 200f), _parent.Size);
        Assert.Equal(new Vector3(7f, 8f, 0f), _parent.LocalPosition);
    }

    private RectTransform Child() => (RectTransform)_scene.CreateUIObject("child", _parent).Transform;

    /// <summary>
    /// Adds the local position to the pivot-relative corners, which holds only while the child is
    /// neither turned nor scaled.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CornersInParent(RectTransform child)
    {
        var origin = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
        return (origin + child.Rect.Min, origin + child.Rect.Max);
    }
}
