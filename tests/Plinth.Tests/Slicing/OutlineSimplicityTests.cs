using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

/// <summary>Whether an outline is simple: convex ones are told in one pass, everything else pair by pair, with the same answers.</summary>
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

    private static Vector2[] Regular(int corners) => Star(corners, 1);

    /// <summary>Corners on a circle, each <paramref name="step"/> corners on from the last.</summary>
    private static Vector2[] Star(int corners, int step) =>
        Enumerable.Range(0, corners)
            .Select(i => i * step * MathF.Tau / corners)
            .Select(a => new Vector2(10f * MathF.Cos(a), 10f * MathF.Sin(a)))
            .ToArray();
}
