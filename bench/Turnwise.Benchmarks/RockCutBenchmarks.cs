using System.Numerics;
using BenchmarkDotNet.Attributes;
using Clipper2Lib;
using Plinth.Slicing;

namespace Turnwise.Benchmarks;

/// <summary>
/// One cut of a convex rock by the game's slicer, against Clipper2 clipping the same rock by the
/// half-plane on one side of the cut, and by both (the two pieces a cut makes).
/// </summary>
[MemoryDiagnoser]
public class RockCutBenchmarks
{
    private const double Far = 100.0;
    private const int Precision = 5;

    private static readonly Vector2 CutStart = new(-1.2f, -0.35f);
    private static readonly Vector2 CutEnd = new(1.2f, 0.45f);

    private Vector2[] _outline = [];
    private PathsD _rock = [];
    private PathsD _leftOfCut = [];
    private PathsD _rightOfCut = [];

    [Params(12, 64)]
    public int Sides { get; set; }

    [GlobalSetup]
    public void MakeRock()
    {
        _outline = Enumerable.Range(0, Sides)
            .Select(i => new Vector2(0.5f * MathF.Cos(i * MathF.Tau / Sides), 0.5f * MathF.Sin(i * MathF.Tau / Sides)))
            .ToArray();
        _rock = [new PathD(_outline.Select(p => new PointD(p.X, p.Y)))];
        _leftOfCut = [HalfPlane(CutStart, CutEnd, side: 1.0)];
        _rightOfCut = [HalfPlane(CutStart, CutEnd, side: -1.0)];
    }

    [Benchmark(Baseline = true)]
    public PolygonCut? Slicer() => PolygonCutter.TryCut(_outline, CutStart, CutEnd, out var cut) ? cut : null;

    [Benchmark]
    public PathsD Clipper2OneSide() => Clipper.Intersect(_rock, _leftOfCut, FillRule.NonZero, Precision);

    [Benchmark]
    public int Clipper2BothSides() =>
        Clipper.Intersect(_rock, _leftOfCut, FillRule.NonZero, Precision).Count
        + Clipper.Intersect(_rock, _rightOfCut, FillRule.NonZero, Precision).Count;

    /// <summary>A square far bigger than the rock, one edge on the cut's line, lying on the given side of it.</summary>
    private static PathD HalfPlane(Vector2 start, Vector2 end, double side)
    {
        var along = Vector2.Normalize(end - start);
        var (ax, ay) = (along.X * Far, along.Y * Far);
        var (nx, ny) = (-along.Y * Far * side, along.X * Far * side);
        var (cx, cy) = ((double)start.X, (double)start.Y);
        return [new PointD(cx - ax, cy - ay), new PointD(cx + ax, cy + ay), new PointD(cx + ax + nx, cy + ay + ny), new PointD(cx - ax + nx, cy - ay + ny)];
    }
}
