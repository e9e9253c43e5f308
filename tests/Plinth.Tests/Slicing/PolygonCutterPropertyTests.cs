using System.Numerics;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

public class PolygonCutterPropertyTests
{
    private const int Cases = 3000;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Random_polygons_and_segments_conserve_area_and_give_sound_pieces(int seed, bool onGrid)
    {
        var random = new Random(seed);
        var cuts = 0;
        for (var i = 0; i < Cases; i++)
        {
            var polygon = RandomStarPolygon(random, onGrid);
            var (start, end) = RandomSegment(random, polygon);

            if (!PolygonCutter.TryCut(polygon, start, end, out var cut))
                continue;

            cuts++;
            AssertSound(polygon, start, end, cut);
        }

        // Many segments miss or end inside; the property only means something if plenty do cut.
        Assert.InRange(cuts, Cases / 4, Cases);
    }

    private static void AssertSound(Vector2[] polygon, Vector2 start, Vector2 end, PolygonCut cut)
    {
        var area = Math.Abs(OutlineCheck.SignedArea(polygon));
        Assert.True(cut.Pieces.Count >= 2);
        Assert.All(cut.Pieces, piece =>
        {
            Assert.True(piece.Count >= 3);
            Assert.True(OutlineCheck.SignedArea(piece) > 0, "piece has no area");
            Assert.True(OutlineCheck.IsSimple(piece), "piece is not simple");
        });
        Assert.Equal(area, OutlineCheck.TotalArea(cut.Pieces), RoundingAllowance(polygon));

        Assert.NotEmpty(cut.CrossingPoints);
        Assert.Equal(0, cut.CrossingPoints.Count % 2);
        var along = cut.CrossingPoints.Select(point => Along(point, start, end)).ToArray();
        Assert.Equal(along.Order(), along);
        Assert.All(cut.CrossingPoints, point => Assert.True(DistanceToLine(point, start, end) < 1e-3));
    }

    /// <summary>
    /// One corner at a random angle in each of equal sectors around a centre, so the outline is simple;
    /// snapped to a grid, corners often line up (and the outline may then fold, which must be refused).
    /// </summary>
    private static Vector2[] RandomStarPolygon(Random random, bool onGrid)
    {
        var count = random.Next(3, 20);
        var centre = new Vector2(Next(random, -5, 5), Next(random, -5, 5));
        var angles = Enumerable.Range(0, count).Select(sector => (sector + Next(random, 0, 1)) * MathF.Tau / count).ToArray();
        var corners = angles.Select(angle => centre + Next(random, 0.2f, 2) * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        return onGrid ? corners.Select(corner => Vector2.Round(corner * 2) / 2).ToArray() : corners.ToArray();
    }

    /// <summary>A mix of arbitrary segments and lines through one or two corners, where the awkward cases are.</summary>
    private static (Vector2 Start, Vector2 End) RandomSegment(Random random, Vector2[] polygon)
    {
        var corner = polygon[random.Next(polygon.Length)];
        var other = polygon[random.Next(polygon.Length)];
        var angle = Next(random, 0, MathF.Tau);
        var direction = random.Next(4) switch
        {
            0 => new Vector2(MathF.Cos(angle), MathF.Sin(angle)),
            1 when other != corner => Vector2.Normalize(other - corner),
            2 => random.Next(2) == 0 ? Vector2.UnitX : Vector2.UnitY,
            _ => Vector2.Zero,
        };
        if (direction == Vector2.Zero)
            return (corner + new Vector2(Next(random, -3, 3), Next(random, -3, 3)), corner + new Vector2(Next(random, -3, 3), Next(random, -3, 3)));
        return (corner - Next(random, 0.5f, 6) * direction, corner + Next(random, 0.5f, 6) * direction);
    }

    /// <summary>Crossing points are rounded to float, which moves each by up to a unit in the last place of its coordinates.</summary>
    private static double RoundingAllowance(Vector2[] polygon)
    {
        var magnitude = polygon.Max(point => MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y))) + 1;
        var perimeter = polygon.Select((point, i) => Vector2.Distance(point, polygon[(i + 1) % polygon.Length])).Sum();
        return 1e-6 * magnitude * perimeter;
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static float Along(Vector2 point, Vector2 start, Vector2 end) =>
        Vector2.Dot(point - start, end - start) / Vector2.DistanceSquared(start, end);

    private static float DistanceToLine(Vector2 point, Vector2 start, Vector2 end)
    {
        var direction = Vector2.Normalize(end - start);
        var offset = point - start;
        return MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
    }
}
