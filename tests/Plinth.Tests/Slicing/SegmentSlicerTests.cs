/*
 * Runs SegmentSlicer.CutAll against objects in a headless physics scene and checks what becomes of
 * them. A cut object is destroyed and replaced by pieces that carry its components, parent and
 * motion, while objects the segment does not pass right through, or the layer filter does not
 * admit, stay as they are. Each test builds its own PhysicsFixture, places unit squares with its
 * Shape method, cuts along a segment in world coordinates and inspects the results, which hold the
 * pieces and crossing points for one object.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Physics2D;
using Plinth.Slicing;
using Plinth.Tests.Physics2D;

namespace Plinth.Tests.Slicing;

public class SegmentSlicerTests
{
    private static readonly SliceLayerFilter All = SliceLayerFilter.AllLayers();

    [Fact]
    public void A_cut_replaces_the_object_by_moving_copies_shaped_by_its_pieces()
    {
        var fixture = new PhysicsFixture();
        var parent = fixture.Scene.CreateObject("rocks");
        // The parent's scale makes local and world coordinates differ. The rock's centre lands at
        // 1.5 * 2 = 3 and its side is 2, so it spans x = 2 to 4 and y = -1 to 1 in the world.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var rock = fixture.Shape("rock", Vector2.Zero, sliceable: true);
        rock.Transform.SetParent(parent.Transform, worldPositionStays: false);
        rock.Transform.LocalPosition = new Vector3(1.5f, 0, 0);
        var body = rock.GetComponent<RigidBody2D>()!;
        body.Velocity = new Vector2(1, 2);
        body.AngularVelocity = 30;

        var results = SegmentSlicer.CutAll(fixture.Engine, new Vector2(3.5f, -2), new Vector2(3.5f, 2), All);

        var result = Assert.Single(results);
        Assert.True(rock.IsDestroyed);
        Assert.Equal(2, result.Pieces.Count);
        // These are world coordinates: the rock's bottom and top, in the segment's direction.
        Assert.Equal([new Vector2(3.5f, -1), new Vector2(3.5f, 1)], result.CrossingPoints);
        Assert.All(result.Pieces, piece =>
        {
            Assert.Same(parent.Transform, piece.Transform.Parent);
            Assert.NotNull(piece.GetComponent<Sliceable2D>());
            var pieceBody = piece.GetComponent<RigidBody2D>()!;
            // Both pieces keep the rock's full velocity and spin; neither is shared out between
            // them.
            Assert.Equal(new Vector2(1, 2), pieceBody.Velocity);
            Assert.Equal(30, pieceBody.AngularVelocity, 3);
        });
        var worldAreas = result.Pieces.Select(piece => OutlineCheck.SignedArea(piece.GetComponent<PolygonCollider2D>()!.WorldOutline()));
        // The cut at x = 3.5 leaves widths of 1.5 and 0.5 over a height of 2. Rounding absorbs the
        // float error of going through the parent's scale.
        Assert.Equal([1.0, 3.0], worldAreas.Order().Select(area => Math.Round(area, 4)));
    }

    [Fact]
    public void A_pieces_components_are_created_once_it_has_its_own_outline()
    {
        var fixture = new PhysicsFixture();
        var rock = fixture.Shape("rock", Vector2.Zero, sliceable: true);
        // The component starts with the square's outline, so a copy created before it was given
        // its own would report the square's corners instead of three.
        rock.AddComponent<OutlineAtCreation>().SetOutline(PhysicsFixture.UnitSquare);

        // Corner to corner: each piece is a triangle.
        var result = SegmentSlicer.CutAll(fixture.Engine, new Vector2(-1, -1), new Vector2(1, 1), All).Single();

        Assert.All(result.Pieces, piece => Assert.Equal(3, piece.GetComponent<OutlineAtCreation>()!.CornersWhenCreated));
    }

    [Fact]
    public void A_piece_body_turns_about_its_own_centre()
    {
        var fixture = new PhysicsFixture();
        fixture.Shape("rock", Vector2.Zero, sliceable: true);

        var result = SegmentSlicer.CutAll(fixture.Engine, new Vector2(0, -2), new Vector2(0, 2), All).Single();
        // The order of the pieces is not relied on; the right half is found by a point that only
        // it covers.
        var right = result.Pieces.Single(piece => piece.GetComponent<RigidBody2D>()!.OverlapPoint(new Vector2(0.25f, 0)));
        // The right half spans x = 0 to 0.5, so its centre is at x = 0.25. If the body still
        // turned about the old square's centre at x = 0, this push would have a lever arm of 0.25
        // and set it spinning.
        right.GetComponent<RigidBody2D>()!.AddForceAtPosition(new Vector2(0, 1), new Vector2(0.25f, 0));
        fixture.Host.RunFrame();

        // Pushed through its own centre, the right half moves without turning.
        Assert.Equal(0, right.GetComponent<RigidBody2D>()!.AngularVelocity, 3);
    }

    [Theory]
    [InlineData(0, -2, 0, 0)]       // ends inside
    [InlineData(-2, 3, 2, 3)]       // misses
    public void A_segment_that_does_not_pass_right_through_leaves_the_object_alone(float ax, float ay, float bx, float by)
    {
        var fixture = new PhysicsFixture();
        var rock = fixture.Shape("rock", Vector2.Zero, sliceable: true);

        Assert.Empty(SegmentSlicer.CutAll(fixture.Engine, new Vector2(ax, ay), new Vector2(bx, by), All));

        Assert.False(rock.IsDestroyed);
    }

    [Fact]
    public void Only_enabled_sliceable_objects_on_admitted_layers_are_cut()
    {
        var fixture = new PhysicsFixture();
        var plain = fixture.Shape("plain", new Vector2(0, 0));
        var disabled = fixture.Shape("disabled", new Vector2(0, 2), sliceable: true);
        disabled.GetComponent<Sliceable2D>()!.Enabled = false;
        var otherLayer = fixture.Shape("other layer", new Vector2(0, 4), sliceable: true);
        otherLayer.GetComponent<Sliceable2D>()!.Layer = 3;
        var admitted = fixture.Shape("admitted", new Vector2(0, 6), sliceable: true);

        // The segment at x = 0.1 passes through all four squares, so only the component, its
        // Enabled flag and the layer can decide. Mask 1 has just bit 0 set, which admits layer 0
        // and keeps out layer 3.
        var results = SegmentSlicer.CutAll(fixture.Engine, new Vector2(0.1f, -1), new Vector2(0.1f, 7), new SliceLayerFilter(1));

        Assert.Single(results);
        Assert.Equal([false, false, false, true], new[] { plain, disabled, otherLayer, admitted }.Select(shape => shape.IsDestroyed));
    }

    [Fact]
    public void Results_come_in_creation_order_and_pieces_can_be_cut_again()
    {
        var fixture = new PhysicsFixture();
        var first = fixture.Shape("first", new Vector2(0, 0), sliceable: true);
        var second = fixture.Shape("second", new Vector2(3, 0), sliceable: true);

        // Runs from right to left and so meets the second square before the first, yet the results
        // must still start with the first.
        var across = SegmentSlicer.CutAll(fixture.Engine, new Vector2(4, 0.1f), new Vector2(-1, 0.1f), All);
        // Only the first square's two halves lie on x = 0, one above the other, so this cut gives
        // two results of two pieces each.
        var down = SegmentSlicer.CutAll(fixture.Engine, new Vector2(0, -1), new Vector2(0, 1), All);

        // Within a result the crossing points do follow the segment, so each square's right side
        // comes first.
        Assert.Equal(new Vector2(0.5f, 0.1f), across[0].CrossingPoints[0]);
        Assert.Equal(new Vector2(3.5f, 0.1f), across[1].CrossingPoints[0]);
        Assert.True(first.IsDestroyed && second.IsDestroyed);
        Assert.Equal(2, down.Count);
        Assert.All(down, result => Assert.Equal(2, result.Pieces.Count));
    }

    [Fact]
    public void Cutting_twice_along_the_same_segment_cuts_once()
    {
        var fixture = new PhysicsFixture();
        fixture.Shape("rock", Vector2.Zero, sliceable: true);

        Assert.Single(SegmentSlicer.CutAll(fixture.Engine, new Vector2(0, -1), new Vector2(0, 1), All));

        // The halves now have a side on x = 0, and a segment that runs along a side does not pass
        // through the inside.
        Assert.Empty(SegmentSlicer.CutAll(fixture.Engine, new Vector2(0, -1), new Vector2(0, 1), All));
        // The two halves are counted and the destroyed rock is not.
        Assert.Equal(2, fixture.Engine.FindAll<Sliceable2D>().Count);
    }
}
