using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

/// <summary>
/// Whether an outline is simple: convex ones are told in one pass, small ones pair by pair, the rest by a
/// sweep, with the answers of testing every pair; and a changed corner by its two sides alone.
/// </summary>
public sealed class OutlineSimplicityTests
{
    public static TheoryData<Vector2[], bool> Outlines => new()
    {
        { Regular(3), true },
        { Regular(64), true },
        { Regular(64).Reverse().ToArray(), true },
        // Every corner turns the same way, but the outline goes round twice.
        { Star(5, 2), false },
        { Star(7, 3), false },
        // Concave, and a bow tie that crosses itself.
        { [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)], true },
        { [new(0, 0), new(4, 4), new(4, 0), new(0, 4)], false },
        // A straight corner or a repeated one leaves the one-pass test to the pairwise one.
        { [new(0, 0), new(2, 0), new(4, 0), new(4, 4), new(0, 4)], true },
        { [new(0, 0), new(4, 0), new(4, 0), new(4, 4)], false },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Convex_outlines_that_go_round_once_are_simple_and_stars_are_not(Vector2[] outline, bool simple) =>
        Assert.Equal(simple, OutlineGeometry.IsSimple(outline));

    public static TheoryData<Vector2[], bool> Touching => new()
    {
        // A corner of one side resting on another side, and a pinch where two corners meet.
        { [new(0, 0), new(4, 0), new(4, 4), new(2, 0), new(0, 4)], false },
        { [new(0, 0), new(2, 2), new(4, 0), new(4, 4), new(2, 2), new(0, 4)], false },
        // A side running back along its neighbour, and two sides overlapping along the same line.
        { [new(0, 0), new(4, 0), new(2, 0), new(2, 4)], false },
        { [new(0, 0), new(6, 0), new(6, 2), new(4, 2), new(4, 0.0001f), new(2, 0.0001f), new(2, 2), new(0, 2)], true },
        { [new(0, 0), new(6, 0), new(6, 2), new(4, 2), new(4, 0), new(2, 0), new(2, 2), new(0, 2)], false },
        // Upright sides, which the sweep meets all at one x.
        { [new(0, 0), new(2, 0), new(2, 4), new(1, 4), new(1, 1), new(0, 1)], true },
        { [new(0, 0), new(2, 0), new(2, 4), new(0, 4), new(0, 3), new(2, 2), new(0, 1)], false },
    };

    [Theory]
    [MemberData(nameof(Touching))]
    public void Sides_that_touch_or_overlap_make_an_outline_not_simple(Vector2[] outline, bool simple) =>
        Assert.Equal(simple, OutlineGeometry.IsSimple(outline));

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 1f)]
    public void The_sweep_agrees_with_testing_every_pair_of_sides(int seed, float grid)
    {
        var random = new Random(seed);
        var simple = 0;
        for (var i = 0; i < 4000; i++)
        {
            var outline = RandomOutline(random, grid);

            var expected = EveryPairApart(outline);

            Assert.True(expected == OutlineGeometry.IsSimple(outline), string.Join(" ", outline));
            // Small outlines are told pair by pair: the sweep must agree at every size on its own.
            Assert.True(expected == SimplicitySweep.IsSimple(outline), "sweep: " + string.Join(" ", outline));
            simple += expected ? 1 : 0;
        }
        // Both answers must come up often for the agreement to mean anything.
        Assert.InRange(simple, 400, 3600);
    }

    [Theory]
    [InlineData(4, 0f)]
    [InlineData(5, 0.5f)]
    [InlineData(6, 1f)]
    public void A_simple_outline_with_one_corner_moved_is_simple_when_the_two_sides_of_that_corner_meet_no_other(int seed, float grid)
    {
        var random = new Random(seed);
        var (stillSimple, tested) = (0, 0);
        while (tested < 3000)
        {
            var outline = RandomOutline(random, grid);
            if (!EveryPairApart(outline))
                continue;
            tested++;
            var moved = random.Next(outline.Length);
            outline[moved] = grid > 0 ? new Vector2(random.Next(-10, 11) * grid, random.Next(-10, 11) * grid) : new Vector2(random.NextSingle() * 20 - 10, random.NextSingle() * 20 - 10);
            var before = (moved + outline.Length - 1) % outline.Length;

            var sidesApart = PairwiseSimplicity.SideApart(outline, before) && PairwiseSimplicity.SideApart(outline, moved);

            Assert.True(EveryPairApart(outline) == sidesApart, string.Join(" ", outline));
            stillSimple += sidesApart ? 1 : 0;
        }
        Assert.InRange(stillSimple, 300, 2700);
    }

    public static TheoryData<string, Vector2[], bool> Wide => new()
    {
        // Teeth along the sweep share their ends' x and have upright sides: every tooth is crossed at once.
        { "upright comb", WideOutlines.Comb(8), true },
        { "leaning comb", WideOutlines.Leaning(WideOutlines.Comb(8)), true },
        // Tooth 3 (from y = 6 to 7) with its top right corner moved towards tooth 4, whose bottom is y = 8.
        { "tip resting on the next tooth", Moved(WideOutlines.Comb(8), (14, new(5, 8))), false },
        { "tip just short of the next tooth", Moved(WideOutlines.Comb(8), (14, new(5, 7.999f))), true },
        { "tip on the next tooth's corner", Moved(WideOutlines.Comb(8), (14, new(10, 8))), false },
        { "top along the next tooth's bottom", Moved(WideOutlines.Comb(8), (14, new(8, 8)), (15, new(2, 8))), false },
        { "tip through the next tooth", Moved(WideOutlines.Comb(8), (14, new(10, 8.5f))), false },
        { "spiral", WideOutlines.Spiral(48), true },
        // The outer side's corner on ray 20 moved out towards the inner side's corner a turn on, on ray 28.
        { "spiral touching its next turn", Moved(WideOutlines.Spiral(48), (95 - 20, WideOutlines.SpiralCorner(28, 0))), false },
        { "spiral just short of its next turn", Moved(WideOutlines.Spiral(48), (95 - 20, WideOutlines.SpiralCorner(20, 0.49, outer: true))), true },
        { "spiral's inner end across three turns", Moved(WideOutlines.Spiral(48), (0, WideOutlines.SpiralCorner(0, 3.2))), false },
    };

    [Theory]
    [MemberData(nameof(Wide))]
    public void Outlines_the_sweep_line_crosses_many_edges_of_at_once_are_told_as_testing_every_pair_tells(string name, Vector2[] outline, bool simple)
    {
        Assert.True(simple == EveryPairApart(outline), name + ": the fixture itself");
        Assert.True(simple == SimplicitySweep.IsSimple(outline), name);
        Assert.True(simple == OutlineGeometry.IsSimple(outline), name);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_sweep_agrees_with_testing_every_pair_on_ragged_combs_with_corners_moved(int seed)
    {
        var random = new Random(seed);
        var simple = 0;
        for (var i = 0; i < 1500; i++)
        {
            var outline = RaggedComb(random);

            var expected = EveryPairApart(outline);

            Assert.True(expected == SimplicitySweep.IsSimple(outline), string.Join(" ", outline));
            simple += expected ? 1 : 0;
        }
        Assert.InRange(simple, 150, 1350);
    }

    /// <summary>
    /// A comb of 4 to 12 teeth of random lengths on a grid of halves, leaning or not, with up to two corners
    /// moved to nearby grid points: corners land on sides, sides along sides, ends on shared x.
    /// </summary>
    private static Vector2[] RaggedComb(Random random)
    {
        var comb = WideOutlines.Comb(random.Next(4, 13));
        var lean = random.Next(3) * 0.5f;
        for (var corner = 1; corner < comb.Length - 1; corner += 4)
        {
            var length = random.Next(1, 9);
            comb[corner].X = comb[corner + 1].X = length;
        }
        comb = comb.Select(point => new Vector2(point.X - lean * point.Y, point.Y)).ToArray();
        for (var moves = random.Next(3); moves > 0; moves--)
        {
            var corner = random.Next(comb.Length);
            comb[corner] += new Vector2(random.Next(-4, 5) * 0.5f, random.Next(-4, 5) * 0.5f);
        }
        return comb;
    }

    private static Vector2[] Moved(Vector2[] outline, params (int Corner, Vector2 To)[] moves)
    {
        foreach (var (corner, to) in moves)
            outline[corner] = to;
        return outline;
    }

    /// <summary>Random corners, sorted round a centre half of the time; on a grid they often touch and line up.</summary>
    private static Vector2[] RandomOutline(Random random, float grid)
    {
        var count = random.Next(3, 40);
        var sorted = random.Next(2) == 0;
        var angles = Enumerable.Range(0, count).Select(_ => random.NextDouble() * Math.Tau).ToArray();
        if (sorted)
            Array.Sort(angles);
        return angles.Select(angle =>
        {
            var radius = 1 + 9 * random.NextDouble();
            var point = new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
            return grid > 0 ? new Vector2(MathF.Round(point.X / grid) * grid, MathF.Round(point.Y / grid) * grid) : point;
        }).ToArray();
    }

    /// <summary>Every pair of sides tested: n², but plainly right.</summary>
    private static bool EveryPairApart(Vector2[] outline)
    {
        var count = outline.Length;
        for (var i = 0; i < count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % count]);
            if (a == b)
                return false;
            for (var j = i + 1; j < count; j++)
            {
                var (c, d) = (outline[j], outline[(j + 1) % count]);
                var neighbours = j == i + 1 || (i == 0 && j == count - 1);
                if (neighbours ? OutlineGeometry.NeighboursOverlap(a, b, c, d) : OutlineGeometry.SegmentsMeet(a, b, c, d))
                    return false;
            }
        }
        return true;
    }

    private static Vector2[] Regular(int corners) => Star(corners, 1);

    /// <summary>Corners on a circle, each <paramref name="step"/> corners on from the last.</summary>
    private static Vector2[] Star(int corners, int step) =>
        Enumerable.Range(0, corners)
            .Select(i => i * step * MathF.Tau / corners)
            .Select(a => new Vector2(10f * MathF.Cos(a), 10f * MathF.Sin(a)))
            .ToArray();
}
