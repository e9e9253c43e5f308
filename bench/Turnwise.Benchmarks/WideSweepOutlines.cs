using System.Numerics;

namespace Turnwise.Benchmarks;

/// <summary>
/// Outlines of many corners whose edges a line from left to right crosses many at once, each with a cut
/// across most of them: a comb whose teeth point along +x, a spiral strip of eight corners a turn, and a
/// jagged star of a corner in each equal sector at a random distance.
/// </summary>
internal static class WideSweepOutlines
{
    public static (Vector2[] Outline, Vector2 Start, Vector2 End) Make(string shape, int corners) => shape switch
    {
        "comb" => (Comb(corners / 4), new Vector2(0.25f, -0.1f), new Vector2(0.26f, 1.1f)),
        "spiral" => Spiral(corners),
        "star" => (JaggedStar(corners), new Vector2(-2f, 0.45f), new Vector2(2f, 0.55f)),
        _ => throw new ArgumentException($"no outline called {shape}", nameof(shape)),
    };

    /// <summary>
    /// Teeth a unit long stacked in a unit square, four corners a tooth, leaning left by their height: a line
    /// at x = 0 crosses half the edges, each tooth's bottom starts the sweep below all the edges already in
    /// it and each top that ends is the highest.
    /// </summary>
    private static Vector2[] Comb(int teeth)
    {
        var thickness = 1f / (2 * teeth);
        var outline = new List<Vector2>(4 * teeth + 2) { new(-0.1f, 0f) };
        for (var tooth = 0; tooth < teeth; tooth++)
        {
            var bottom = 2 * tooth * thickness;
            outline.Add(Leaning(1f, bottom));
            outline.Add(Leaning(1f, bottom + thickness));
            if (tooth == teeth - 1)
                break;
            outline.Add(Leaning(0f, bottom + thickness));
            outline.Add(Leaning(0f, bottom + 2 * thickness));
        }
        outline.Add(Leaning(-0.1f, (2 * teeth - 1) * thickness));
        return outline.ToArray();
    }

    private static Vector2 Leaning(float x, float y) => new(x - y, y);

    /// <summary>
    /// A strip winding out from the centre, out along one side and back along the other, its corners on
    /// eight rays: a line through the centre crosses every turn four times, a quarter of the edges.
    /// </summary>
    private static (Vector2[], Vector2, Vector2) Spiral(int corners)
    {
        const int PerTurn = 8;
        var along = corners / 2;
        var outline = new Vector2[2 * along];
        for (var i = 0; i < along; i++)
        {
            // Rays half a step off the axes, so the cut along the x axis meets no corner.
            var angle = (i + 0.5) * Math.Tau / PerTurn;
            var radius = 1 + (double)i / PerTurn;
            var (cos, sin) = (Math.Cos(angle), Math.Sin(angle));
            outline[i] = new Vector2((float)(radius * cos), (float)(radius * sin));
            outline[^(i + 1)] = new Vector2((float)((radius + 0.5) * cos), (float)((radius + 0.5) * sin));
        }
        var reach = 2f + (float)along / PerTurn;
        return (outline, new Vector2(-reach, 0.01f), new Vector2(reach, 0.03f));
    }

    /// <summary>A corner in each of <paramref name="corners"/> equal sectors, at a random angle in it and distance from the centre.</summary>
    public static Vector2[] JaggedStar(int corners)
    {
        var random = new Random(530);
        return Enumerable.Range(0, corners).Select(i =>
        {
            var angle = (i + random.NextDouble()) * Math.Tau / corners;
            var radius = 0.3 + 0.7 * random.NextDouble();
            return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
        }).ToArray();
    }
}
