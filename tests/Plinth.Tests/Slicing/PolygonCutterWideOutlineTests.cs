using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

/// <summary>Cuts across outlines of 20,000 corners whose every tooth or turn the cut runs through.</summary>
public sealed class PolygonCutterWideOutlineTests
{
    [Fact]
    public void A_cut_across_every_tooth_of_a_comb_cuts_off_each_tooth_tip()
    {
        var comb = WideOutlines.Comb(5000);

        var cut = Cut(comb, new Vector2(5f, -1f), new Vector2(5.1f, 10001f));

        // Each tooth's tip, and the spine with the teeth's roots.
        Assert.Equal(5001, cut.Pieces.Count);
        AssertSoundPieces(comb, cut);
    }

    [Fact]
    public void A_cut_through_the_centre_of_a_spiral_cuts_it_at_every_turn()
    {
        var spiral = WideOutlines.Spiral(10000);
        var (start, end) = (new Vector2(-1300f, 0.01f), new Vector2(1300f, 0.03f));

        var cut = Cut(spiral, start, end);

        // The strip is a path: each place the line runs across it adds a piece. Its inner side crosses the line once there.
        var crossings = Enumerable.Range(0, 10000 - 1)
            .Count(i => Math.Sign(Side(start, end, spiral[i])) != Math.Sign(Side(start, end, spiral[i + 1])));
        Assert.InRange(crossings, 2400, 2600);
        Assert.Equal(crossings + 1, cut.Pieces.Count);
        AssertSoundPieces(spiral, cut);
    }

    [Fact]
    public void A_cut_across_a_comb_whose_teeth_rounding_leaves_crossed_is_refused_without_retesting_the_comb_for_each_tooth()
    {
        // Teeth a unit long and about twice the cut's tolerance thick: the corners the cut adds, rounded to
        // float, leave the cut outline crossing itself, and no tooth can be cut off soundly.
        var comb = WideOutlines.Comb(25000, length: 1f, thickness: 1f / 50000);
        comb[0].X = comb[^1].X = -0.1f;
        var leaning = WideOutlines.Leaning(comb);

        var cut = TimeGuard.Within(() => PolygonCutter.TryCut(leaning, new Vector2(0.25f, -0.1f), new Vector2(0.26f, 1.1f), out _));

        Assert.False(cut);
    }

    private static PolygonCut Cut(Vector2[] outline, Vector2 start, Vector2 end)
    {
        Assert.True(PolygonCutter.TryCut(outline, start, end, out var cut));
        return cut;
    }

    private static void AssertSoundPieces(Vector2[] outline, PolygonCut cut)
    {
        var area = Math.Abs(OutlineCheck.SignedArea(outline));
        Assert.Equal(area, OutlineCheck.TotalArea(cut.Pieces), area * 1e-6);
        Assert.All(cut.Pieces, piece => Assert.True(OutlineCheck.SignedArea(piece) > 0));
        Assert.All(cut.Pieces, piece => Assert.True(OutlineCheck.IsSimple(piece)));
    }

    private static double Side(Vector2 start, Vector2 end, Vector2 point) =>
        ((double)end.X - start.X) * ((double)point.Y - start.Y) - ((double)end.Y - start.Y) * ((double)point.X - start.X);
}
