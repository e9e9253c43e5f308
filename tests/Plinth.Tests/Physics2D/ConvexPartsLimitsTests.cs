using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using Plinth.Physics2D;

namespace Plinth.Tests.Physics2D;

/// <summary>Outlines that once hung the shape builder, overflowed its stack or made it throw: each one now ends with usable parts.</summary>
public class ConvexPartsLimitsTests
{
    private static List<Vertices> PartsWithin(Vertices outline) => TimeGuard.Within(() => ConvexParts.Of(outline));

    private static void AssertUsable(List<Vertices> parts) => Assert.All(parts, part =>
    {
        Assert.InRange(part.Count, 3, Settings.MaxPolygonVertices);
        Assert.True(part.IsConvex());
    });

    [Fact]
    public void The_smallest_outline_that_hung_is_split_and_keeps_its_area()
    {
        var outline = new Vertices([new(0.5553014f, 0.26507145f), new(-0.44469857f, -0.36576208f), new(-0.13034433f, -0.2619355f), new(0.13274051f, -0.059720974f)]);

        var parts = PartsWithin(outline);

        AssertUsable(parts);
        Assert.NotEmpty(parts);
        Assert.Equal(Math.Abs(outline.GetArea()), parts.Sum(part => part.GetArea()), 1e-5);
    }

    [Fact]
    public void Random_simple_outlines_of_unit_size_all_end_with_convex_parts_that_keep_their_area()
    {
        var random = new Random(19);
        var outcomes = TimeGuard.Within(() => Enumerable.Range(0, 3000).Select(_ =>
        {
            var outline = RandomStarOutline(random);
            return (Outline: outline, Parts: ConvexParts.Of(outline));
        }).ToList());

        foreach (var (outline, parts) in outcomes)
        {
            AssertUsable(parts);
            // Split exactly, or as the hull when rounding defeats the split: never less than the outline.
            if (outline.IsSimple())
                Assert.True(parts.Sum(part => part.GetArea()) >= Math.Abs(outline.GetArea()) * 0.999f, string.Join(" ", outline));
        }
        Assert.True(outcomes.Count(outcome => outcome.Parts.Count > 0) > 1000, "hardly any outline was simple");
    }

    /// <summary>
    /// Corners at sorted random angles around a point, up to 60 of them within a unit box: simple unless a
    /// wide gap between angles makes the closing side cross others; often with slivers and nearly
    /// straight corners, half of them snapped to a grid, the outlines that sent a recursive splitter deep.
    /// </summary>
    private static Vertices RandomStarOutline(Random random)
    {
        var angles = Enumerable.Range(0, random.Next(3, 60)).Select(_ => random.NextDouble() * Math.Tau).Order().ToArray();
        var centre = new Vector2((float)random.NextDouble() * 0.2f, (float)random.NextDouble() * 0.2f);
        // Half of them on a coarse grid: exactly straight corners, repeated corners, touching sides.
        var grid = random.Next(2) == 0 ? 16f : 0f;
        return new Vertices(angles.Select(angle =>
        {
            var radius = 0.05 + 0.5 * random.NextDouble();
            var corner = centre + new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
            return grid > 0 ? new Vector2(MathF.Round(corner.X * grid) / grid, MathF.Round(corner.Y * grid) / grid) : corner;
        }));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(600)]
    [InlineData(2000)]
    public void A_comb_with_many_teeth_is_split_without_deep_recursion(int teeth)
    {
        // Each tooth is a reflex corner: a recursive splitter goes one level deeper per tooth.
        var outline = new Vertices();
        for (var i = 0; i < teeth; i++)
        {
            outline.Add(new Vector2(i * 0.01f, 0.5f));
            outline.Add(new Vector2(i * 0.01f + 0.005f, 0.1f));
        }
        outline.Add(new Vector2(teeth * 0.01f, 0.5f));
        outline.Add(new Vector2(teeth * 0.01f, 0f));
        outline.Add(new Vector2(0f, 0f));

        var parts = PartsWithin(outline);

        AssertUsable(parts);
        Assert.Equal(Math.Abs(outline.GetArea()), parts.Sum(part => part.GetArea()), Math.Abs(outline.GetArea()) * 1e-3);
    }

    [Fact]
    public void A_round_outline_with_many_corners_becomes_a_few_convex_parts()
    {
        var circle = new Vertices(Enumerable.Range(0, 64).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 64), MathF.Sin(i * MathF.Tau / 64))));

        var parts = PartsWithin(circle);

        AssertUsable(parts);
        Assert.InRange(parts.Count, 9, 16);
        Assert.Equal(circle.GetArea(), parts.Sum(part => part.GetArea()), 1e-4);
    }

    [Fact]
    public void The_hull_fallback_cuts_a_many_cornered_hull_into_parts_the_library_can_hold()
    {
        var star = new Vertices(Enumerable.Range(0, 40).Select(i =>
        {
            var radius = i % 2 == 0 ? 1f : 0.4f;
            return new Vector2(radius * MathF.Cos(i * MathF.Tau / 40), radius * MathF.Sin(i * MathF.Tau / 40));
        }));
        var hullArea = new Vertices(Enumerable.Range(0, 20).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 20), MathF.Sin(i * MathF.Tau / 20)))).GetArea();

        var pieces = ConvexParts.HullPieces(star);

        AssertUsable(pieces);
        Assert.Equal(hullArea, pieces.Sum(piece => piece.GetArea()), 1e-4);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_outline_with_a_corner_that_is_no_number_gives_no_parts(float bad)
    {
        var outline = new Vertices([new(0, 0), new(1, 0), new(bad, 1), new(0, 1)]);

        Assert.Empty(PartsWithin(outline));
    }
}
