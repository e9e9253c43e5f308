using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinth.Slicing;

namespace Turnwise.Benchmarks;

/// <summary>
/// One cut through a jagged outline of many corners (a corner in each equal sector at a random distance),
/// near its centre, where it crosses the outline a few times, and half way out, where it crosses dozens
/// of spikes: how the cost of a cut grows with the corners and the crossings.
/// </summary>
[MemoryDiagnoser]
public class JaggedCutBenchmarks
{
    private Vector2[] _outline = [];

    [Params(100, 200, 400, 530, 1000, 4000)]
    public int Corners { get; set; }

    /// <summary>How far from the outline's centre the cut runs.</summary>
    [Params(0.1f, 0.5f)]
    public float Offset { get; set; }

    [GlobalSetup]
    public void MakeOutline() => _outline = WideSweepOutlines.JaggedStar(Corners);

    [Benchmark]
    public int Cut() => PolygonCutter.TryCut(_outline, new Vector2(-2f, Offset - 0.05f), new Vector2(2f, Offset + 0.05f), out var cut) ? cut.Pieces.Count : 0;
}
