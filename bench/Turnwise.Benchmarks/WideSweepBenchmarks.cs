using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinth.Slicing;

namespace Turnwise.Benchmarks;

/// <summary>
/// The simplicity sweep alone and a whole cut, on outlines whose edges the sweep line crosses many at
/// once: how their cost grows with the corners when the sweep is wide.
/// </summary>
[MemoryDiagnoser, MinColumn, MedianColumn]
public class WideSweepBenchmarks
{
    private Vector2[] _outline = [];
    private Vector2 _start;
    private Vector2 _end;

    [Params("comb", "spiral", "star")]
    public string Shape { get; set; } = "";

    [Params(1000, 4000, 16000, 64000)]
    public int Corners { get; set; }

    [GlobalSetup]
    public void MakeOutline()
    {
        (_outline, _start, _end) = WideSweepOutlines.Make(Shape, Corners);
        // A test that fails early or a cut that misses would time nothing worth comparing.
        if (!Sweep())
            throw new InvalidOperationException($"{Shape} of {Corners} corners is not simple");
        if (Cut() < 3)
            throw new InvalidOperationException($"the cut through the {Shape} of {Corners} corners made {Cut()} pieces");
    }

    [Benchmark]
    public bool Sweep() => SimplicitySweep.IsSimple(_outline);

    [Benchmark]
    public int Cut() => PolygonCutter.TryCut(_outline, _start, _end, out var cut) ? cut.Pieces.Count : 0;
}
