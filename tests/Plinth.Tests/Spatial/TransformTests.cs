/*
 * Checks how a transform combines its local placement with its parent's, how setting world values
 * works back to local ones, and how re-parenting and sibling order behave. Most placement tests
 * use ParentAndChild for a moved, turned and scaled parent. Expected rotations are largely worked
 * out with ColumnRotation, a separate route from the quaternions and matrices under test.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.Tests.Spatial;

public class TransformTests
{
    private readonly Scene _scene = new HeadlessHost().Build(_ => { });

    private static readonly Vector3 ParentPosition = new(10f, -4f, 2f);
    private static readonly Vector3 ParentAngles = new(20f, 50f, 30f);
    /// <summary>
    /// The scale is uniform, so it commutes with any rotation and the world scale of a turned child
    /// is simply the product of the two scales.
    /// </summary>
    private static readonly Vector3 ParentScale = new(2f, 2f, 2f);

    [Fact]
    public void A_childs_world_position_is_the_parents_scale_then_rotation_then_position_applied()
    {
        var (parent, child) = ParentAndChild();
        var local = new Vector3(1f, 2f, -3f);

        child.LocalPosition = local;

        // The order matters: the local point is scaled first, to (2, 4, -6), then turned, then
        // moved. The child's position and the parent's TransformPoint must both give this.
        var expected = ParentPosition + ColumnRotation.FromEuler(ParentAngles).Apply(local * ParentScale);
        SpatialAssert.Near(expected, child.Position);
        SpatialAssert.Near(expected, parent.TransformPoint(local));
    }

    [Fact]
    public void World_and_local_points_convert_back_and_forth()
    {
        var (parent, child) = ParentAndChild();
        child.LocalPosition = new Vector3(3f, 0f, 1f);
        child.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        child.LocalScale = new Vector3(1f, 3f, 0.5f);
        var world = new Vector3(-7f, 5f, 9f);

        var local = child.InverseTransformPoint(world);

        // World to local undoes the steps from the outside in: first the parent, then the child's
        // position, its rotation and last its scale. The child's uneven scale would expose a
        // division made before the turn.
        var inParent = parent.InverseTransformPoint(world);
        var undoChildRotation = ColumnRotation.AboutZ(-45f);
        SpatialAssert.Near(undoChildRotation.Apply(inParent - child.LocalPosition) / child.LocalScale, local, 1e-3f);
        SpatialAssert.Near(world, child.TransformPoint(local), 1e-3f);
    }

    [Fact]
    public void Setting_a_childs_world_position_moves_it_there()
    {
        var (_, child) = ParentAndChild();
        var target = new Vector3(4f, 4f, 4f);

        child.Position = target;

        SpatialAssert.Near(target, child.Position);
        // The inverse of the parent's turn. The rightmost factor is applied first, so y is undone,
        // then x, then z, the reverse of turning about z, x and y.
        var undoParentRotation = ColumnRotation.AboutZ(-ParentAngles.Z) * ColumnRotation.AboutX(-ParentAngles.X) * ColumnRotation.AboutY(-ParentAngles.Y);
        SpatialAssert.Near(undoParentRotation.Apply(target - ParentPosition) / ParentScale, child.LocalPosition);
    }

    [Fact]
    public void A_childs_world_rotation_is_the_parents_rotation_times_its_own()
    {
        var (_, child) = ParentAndChild();
        var childAngles = new Vector3(-10f, 80f, 5f);

        child.LocalEulerAngles = childAngles;

        // The child's own turn is the right-hand factor and so is applied first, within the
        // parent's frame. Swapping the factors gives a different rotation.
        var expected = ColumnRotation.FromEuler(ParentAngles) * ColumnRotation.FromEuler(childAngles);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            SpatialAssert.Near(expected.Apply(axis), Vector3.Transform(axis, child.Rotation));
    }

    [Fact]
    public void Setting_world_angles_under_a_turned_parent_gives_that_world_rotation()
    {
        var (_, child) = ParentAndChild();
        var worldAngles = new Vector3(15f, 100f, 250f);

        child.EulerAngles = worldAngles;

        SpatialAssert.SameRotation(EulerAngles.ToQuaternion(worldAngles), child.Rotation);
        // Several sets of angles can describe one rotation, so this also fixes the form that is
        // read back: 250 must not return as -110.
        SpatialAssert.Near(worldAngles, child.EulerAngles, 1e-2f);
    }

    [Fact]
    public void Re_parenting_that_keeps_the_world_placement_changes_the_local_values()
    {
        var (parent, _) = ParentAndChild();
        var loose = _scene.CreateObject("loose").Transform;
        loose.LocalPosition = new Vector3(1f, 2f, 3f);
        loose.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        loose.LocalScale = new Vector3(4f, 4f, 4f);
        var worldRotation = loose.Rotation;

        loose.SetParent(parent, worldPositionStays: true);

        SpatialAssert.Near(new Vector3(1f, 2f, 3f), loose.Position);
        SpatialAssert.SameRotation(worldRotation, loose.Rotation);
        SpatialAssert.Near(new Vector3(4f, 4f, 4f), loose.LossyScale);
        // World scale 4 under a parent of scale 2 leaves a local scale of 4 / 2 = 2.
        SpatialAssert.Near(new Vector3(2f, 2f, 2f), loose.LocalScale);
        Assert.DoesNotContain(loose.GameObject, _scene.Roots);
    }

    [Fact]
    public void Re_parenting_that_resets_the_world_placement_keeps_the_local_values()
    {
        var (parent, _) = ParentAndChild();
        var loose = _scene.CreateObject("loose").Transform;
        loose.LocalPosition = new Vector3(1f, 2f, 3f);

        loose.SetParent(parent, worldPositionStays: false);

        // Compared exactly, as the local values are to be left alone and not worked out again.
        Assert.Equal(new Vector3(1f, 2f, 3f), loose.LocalPosition);
        SpatialAssert.Near(parent.TransformPoint(new Vector3(1f, 2f, 3f)), loose.Position);
    }

    [Fact]
    public void Moving_a_child_back_to_the_roots_keeps_its_world_placement()
    {
        var (_, child) = ParentAndChild();
        child.LocalPosition = new Vector3(0f, 1f, 0f);
        // Read before the move, since afterwards the old parent no longer has a part in the
        // child's position. For a root the local position is the world position, which is why the
        // two are compared.
        var world = child.Position;

        child.SetParent(null);

        SpatialAssert.Near(world, child.LocalPosition);
        Assert.Contains(child.GameObject, _scene.Roots);
    }

    [Fact]
    public void An_object_cannot_be_put_under_its_own_descendant()
    {
        var (parent, child) = ParentAndChild();

        // Either call would close a loop, and a walk up the parents would then never reach a root.
        // An object counts as its own descendant here.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
    }

    /// <summary>
    /// Indexes outside the list are clamped: 99 puts c last and -5 puts it first.
    /// </summary>
    [Theory]
    [InlineData("first", "c,a,b")]
    [InlineData("last", "a,b,c")]
    [InlineData("index 1", "a,c,b")]
    [InlineData("index 99", "a,b,c")]
    [InlineData("index -5", "c,a,b")]
    public void Sibling_order_follows_creation_and_can_be_changed(string move, string expectedOrder)
    {
        var parent = _scene.CreateObject("parent").Transform;
        foreach (var name in new[] { "a", "b", "c" })
            _scene.CreateObject(name, parent);
        var c = parent.GetChild(2);

        switch (move)
        {
            case "first": c.SetAsFirstSibling(); break;
            case "last": c.SetAsLastSibling(); break;
            // What follows the prefix is parsed as a signed number, so "index -5" gives -5.
            default: c.SiblingIndex = int.Parse(move["index ".Length..], System.Globalization.CultureInfo.InvariantCulture); break;
        }

        Assert.Equal(expectedOrder, string.Join(",", parent.Children.Select(t => t.GameObject.Name)));
        // The order of the list and the index the child reports are checked separately, so that
        // they cannot drift apart.
        Assert.Equal(expectedOrder.Split(',').ToList().IndexOf("c"), c.SiblingIndex);
    }

    [Fact]
    public void A_re_parented_object_joins_the_end_of_its_new_parents_children()
    {
        var parent = _scene.CreateObject("parent").Transform;
        var a = _scene.CreateObject("a", parent).Transform;
        var b = _scene.CreateObject("b", parent).Transform;
        var other = _scene.CreateObject("other").Transform;

        a.SetParent(other);
        a.SetParent(parent);

        // Coming back does not restore the old place: a was first, left, and now follows b.
        Assert.Equal([b, a], parent.Children);
        Assert.Empty(other.Children);
    }

    /// <summary>
    /// The child keeps its initial local placement, so each test sets only the values it is about.
    /// </summary>
    private (Transform Parent, Transform Child) ParentAndChild()
    {
        var parent = _scene.CreateObject("parent").Transform;
        parent.LocalPosition = ParentPosition;
        parent.LocalEulerAngles = ParentAngles;
        parent.LocalScale = ParentScale;
        return (parent, _scene.CreateObject("child", parent).Transform);
    }
}
