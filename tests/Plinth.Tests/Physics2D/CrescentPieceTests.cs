using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Plinth.Physics2D;
using Plinth.Slicing;
using Plinth.Tests.Slicing;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Plinth.Tests.Physics2D;

/// <summary>
/// Pieces of the two-point level's crescent rock whose shapes once never came back from the shape builder,
/// overflowed its stack or made it throw. A cut along the rock's lower inner side runs through two of its
/// corners; once turned and scaled, those corners sit a rounding error off the cut, so the piece is convex
/// but for slivers of corners that are almost straight.
/// </summary>
public class CrescentPieceTests
{
    /// <summary>Body outlines as x, y pairs, exactly as the cut and the object's scale left them.</summary>
    [Theory]
    // Cut along the lower inner side while growing (scale 0.9863601), and the four corners of it that still hung.
    [InlineData(new[] { -0.28486407f, 0.34853923f, -0.2959082f, 0.34522605f, -0.4537259f, 2.9395821E-08f, -0.29590797f, -0.34522608f, 0.09863591f, -0.4635892f, 0.17199965f, -0.42461464f, 0.049317956f, -0.2169993f, -0.078908965f, 0f })]
    [InlineData(new[] { -0.28486407f, 0.34853923f, 0.09863591f, -0.4635892f, 0.049317956f, -0.2169993f, -0.078908965f, 0f })]
    // The same cut on the grown rock, and its four corners that still hung.
    [InlineData(new[] { -0.28880316f, 0.3533591f, -0.3f, 0.35000002f, -0.45999998f, 1.1920929E-07f, -0.3f, -0.3499999f, 0.099999964f, -0.4699999f, 0.17437828f, -0.43048656f, 0.049999952f, -0.22000003f, -0.07999998f, 0f })]
    [InlineData(new[] { 0.099999964f, -0.4699999f, 0.17437828f, -0.43048656f, 0.049999952f, -0.22000003f, -0.07999998f, 0f })]
    // A second cut across that piece, which made the builder index past its corners.
    [InlineData(new[] { -0.18054485f, 0.17015266f, -0.40433592f, 0.121765375f, -0.46000016f, 2.3841858E-07f, -0.30000013f, -0.3499998f, 0.099999994f, -0.4699999f, 0.17437837f, -0.43048644f, 0.050000004f, -0.21999979f, -0.08f, 0f })]
    // A piece of a piece through a corner at growth scale 0.1929177, which overflowed the stack.
    [InlineData(new[] { 0.04180142f, 0.07732891f, 0.01655458f, 0.08985017f, -0.057875346f, 0.06752118f, -0.08874215f, 0f, -0.06909228f, -0.042984046f, 0.009645738f, 0.042441946f })]
    public void A_crescent_piece_is_shaped_by_convex_parts_that_keep_its_area(float[] coordinates)
    {
        var outline = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[2 * i + 1])).ToArray();
        var body = new PhysicsWorld().CreateBody(Vector2.Zero);

        Assert.True(TimeGuard.Within(() => body.SetOutline(outline)));

        AssertShapedAs(body, Area(outline));
    }

    [Fact]
    public void A_crescent_piece_whose_split_would_lose_a_sliver_is_shaped_by_its_hull()
    {
        // Cut along a side at growth scale 0.1932248: the clipped parts would lose a sliver of a little over a
        // thousandth of the area, and the hull has two corners that turn by less than rounding.
        Vector2[] outline =
        [
            new(-0.08468189f, 0.0091911955f), new(-0.08888352f, 0f), new(-0.057967667f, -0.067628756f), new(-0.013624265f, -0.08093165f),
            new(-0.0023532654f, -0.022177322f), new(-0.015458063f, 0f), new(0.009661278f, 0.042509418f), new(0.01007276f, 0.042598423f),
            new(0.019322371f, 0.090815805f),
        ];
        var body = new PhysicsWorld().CreateBody(Vector2.Zero);

        Assert.True(TimeGuard.Within(() => body.SetOutline(outline)));

        AssertConvexParts(body);
        // The hull's two missing notches add about 6 %.
        var area = Area(outline);
        Assert.InRange(PartsArea(body), area, area * 1.1);
    }

    /// <summary>
    /// The cuts those pieces came from, made again on a crescent at that pose: every piece's body must be
    /// built from sound parts of the piece's own area.
    /// </summary>
    [Theory]
    [InlineData(0.9863601f, -1.8254077f, -0.66692305f, 22.429684f, 0.6664789f, -2.62914f, -4.0605288f, 0.9317626f)]
    [InlineData(1f, -0.67529905f, -1.6207473f, -174.59804f, -2.5083468f, 1.021199f, 1.0167704f, -3.8340619f)]
    public void Cutting_a_crescent_along_its_inner_side_gives_pieces_with_sound_bodies(float scale, float x, float y, float degrees, float ax, float ay, float bx, float by)
    {
        var fixture = new PhysicsFixture();
        var rock = fixture.Shape("crescent", new Vector2(x, y), CrescentRock.Outline, sliceable: true);
        rock.Transform.LocalScale = new Vector3(scale, scale, scale);
        rock.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        fixture.Host.RunFrame();

        var result = Assert.Single(TimeGuard.Within(() => SegmentSlicer.CutAll(fixture.Engine, new Vector2(ax, ay), new Vector2(bx, by), SliceLayerFilter.AllLayers())));
        fixture.Host.RunFrame();

        Assert.InRange(result.Pieces.Count, 2, 3);
        var bodies = fixture.Engine.Physics.World.Bodies.Where(body => !body.IsDestroyed).ToList();
        Assert.Equal(result.Pieces.Count, bodies.Count);
        var pieceAreas = result.Pieces.Select(piece => Area(piece.GetComponent<PolygonCollider2D>()!.Points) * scale * scale).Order().ToList();
        foreach (var body in bodies)
            AssertConvexParts(body);
        Assert.Equal(pieceAreas, bodies.Select(PartsArea).Order(), (expected, actual) => Math.Abs(expected - actual) <= expected * 1e-3);
        Assert.Equal(Area(CrescentRock.Outline) * scale * scale, pieceAreas.Sum(), 1e-5);
    }

    private static void AssertShapedAs(PhysicsBody body, double area)
    {
        AssertConvexParts(body);
        Assert.Equal(area, PartsArea(body), area * 1e-3);
    }

    private static void AssertConvexParts(PhysicsBody body)
    {
        Assert.NotEmpty(body.Body.FixtureList);
        Assert.All(body.Body.FixtureList, fixture =>
        {
            var part = ((PolygonShape)fixture.Shape).Vertices;
            Assert.InRange(part.Count, 3, Settings.MaxPolygonVertices);
            Assert.True(part.IsConvex());
        });
    }

    private static double PartsArea(PhysicsBody body) => body.Body.FixtureList.Sum(fixture => (double)((PolygonShape)fixture.Shape).Vertices.GetArea());

    private static double Area(IReadOnlyList<Vector2> outline) => Math.Abs(OutlineCheck.SignedArea(outline));
}
