using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinth.Slicing;

namespace Turnwise.Benchmarks;

/// <summary>
/// One cut through a jagged outline of many corners (a corner in each equal sector at a random distance),
/// so the line crosses dozens of spikes: how the cost of a cut grows with the corners.
/// </summary>
[MemoryDiagnoser]
public class JaggedCutBenchmarks
{
    private static readonly Vector2 CutStart = new(-2f, -0.1f);
    private static readonly Vector2 CutEnd = new(2f, 0.15f);

    private Vector2[] _outline = [];

    [Params(100, 200, 400, 530, 1000)]
    public int Corners { get; set; }

    [GlobalSetup]
    public void MakeOutline()
    {
        var random = new Random(530);
        _outline = Enumerable.Range(0, Corners).Select(i =>
        {
            var angle = (i + random.NextDouble()) * Math.Tau / Corners;
            var radius = 0.3 + 0.7 * random.NextDouble();
            return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
        }).ToArray();
    }

    [Benchmark]
    public int Cut() => PolygonCutter.TryCut(_outline, CutStart, CutEnd, out var cut) ? cut.Pieces.Count : 0;
}
