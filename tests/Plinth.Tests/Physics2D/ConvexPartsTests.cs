using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using Plinth.Physics2D;

namespace Plinth.Tests.Physics2D;

public class ConvexPartsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_outlines_split_into_convex_parts_that_cover_the_same_area(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 500; i++)
        {
            var outline = RandomStarOutline(random);
            var area = outline.GetArea();

            var parts = ConvexParts.Of(new Vertices(outline));

            Assert.All(parts, part =>
            {
                Assert.InRange(part.Count, 3, Settings.MaxPolygonVertices);
                Assert.True(part.IsConvex());
            });
            Assert.Equal(area, parts.Sum(part => part.GetArea()), area * 1e-3);
        }
    }

    /// <summary>
    /// One corner at a random angle in each of equal sectors around the origin, so the origin sees every
    /// edge and the outline is simple; usually concave, often with many corners.
    /// </summary>
    private static Vertices RandomStarOutline(Random random)
    {
        var count = random.Next(3, 30);
        var angles = Enumerable.Range(0, count).Select(sector => (sector + random.NextDouble()) * Math.Tau / count).ToArray();
        return new Vertices(angles.Select(angle =>
        {
            var radius = 0.3 + 1.7 * random.NextDouble();
            return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
        }));
    }
}
