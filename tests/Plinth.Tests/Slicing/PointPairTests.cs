/*
 * Checks that PointPair hands out separate, mutable points: writing to one must not show in its
 * partner or in another pair.
 */
using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

public class PointPairTests
{
    [Fact]
    public void A_zero_pair_starts_with_both_points_at_the_origin_and_each_pair_has_its_own_points()
    {
        var first = PointPair.Zero();
        var second = PointPair.Zero();

        first.A.Set(1, 2);

        Assert.Equal(Vector2.Zero, second.A.ToVector2());
        Assert.Equal(Vector2.Zero, first.B.ToVector2());
        Assert.NotSame(first.A, first.B);
    }

    [Fact]
    public void Setting_a_point_overwrites_it_in_place()
    {
        var pair = PointPair.Zero();
        var a = pair.A;

        // Two writes with different values show that the second replaces the first instead of
        // adding to it.
        a.Set(3, -4);
        a.Set(0.5f, 7);

        Assert.Same(a, pair.A);
        Assert.Equal(new Vector2(0.5f, 7), pair.A.ToVector2());
    }
}
