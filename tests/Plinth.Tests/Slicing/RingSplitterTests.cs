using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

/// <summary>Splitting a cut ring that rounding left crossing itself, where each half must be tested whole.</summary>
public sealed class RingSplitterTests
{
    /// <summary>
    /// A comb of three teeth, one unit thick, with its corners on the line x = 5 already in the ring. The
    /// middle tooth's tip is bent up through the bottom of the top tooth's tip, so the ring is not simple.
    /// </summary>
    private static readonly Vector2[] BentComb =
    [
        new(-1, 0),
        new(5, 0), new(10, 0), new(10, 1), new(5, 1), new(0, 1), new(0, 2),
        new(5, 2), new(10, 2), new(9, 4.5f), new(5, 3), new(0, 3), new(0, 4),
        new(5, 4), new(10, 4), new(10, 5), new(5, 5), new(-1, 5),
    ];

    [Fact]
    public void Chords_that_leave_the_crossing_in_one_half_are_left_out_and_the_one_that_cuts_it_apart_splits()
    {
        var splitter = new RingSplitter(BentComb, pointsAreSimple: false, CutTolerance.For(OutlineBounds.Of(BentComb)!.Value)!.Value);

        // Across the bottom tooth, the middle one, the top one.
        var outcomes = new[] { new Chord(1, 4), new Chord(7, 10), new Chord(13, 16) }.Select(splitter.TrySplit).ToArray();

        // The bottom tooth's cut keeps both bent tips in its large half; cutting off the middle tip takes the
        // crossing apart, and the rest is simple again.
        Assert.Equal([SplitOutcome.LeftOut, SplitOutcome.Split, SplitOutcome.Split], outcomes);
        Assert.Equal(3, splitter.Pieces.Length);
        Assert.All(splitter.Pieces, piece => Assert.True(OutlineCheck.IsSimple(piece)));
        Assert.Equal(OutlineCheck.SignedArea(BentComb), OutlineCheck.TotalArea(splitter.Pieces), 1e-9);
    }
}
