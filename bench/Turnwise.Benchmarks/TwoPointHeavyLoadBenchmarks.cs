using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinth.Core;
using Plinth.Slicing;

namespace Turnwise.Benchmarks;

/// <summary>
/// One frame of the two-point level under a heavy load: fifty rocks on the board, eight cuts
/// through the crowd leaving their pieces among them, while the blade goes on cutting.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class TwoPointHeavyLoadBenchmarks
{
    private const int Rocks = 50;
    private const int Cuts = 8;
    private const int Frames = 30;

    private Engine _engine = null!;

    [IterationSetup]
    public void FillTheBoard()
    {
        var (host, level) = TwoPointBoard.Start();
        _engine = host.Engine;
        for (var i = 0; i < Rocks; i++)
            TwoPointBoard.PlaceRock(_engine, level, i);
        for (var i = 0; i < Cuts; i++)
        {
            var along = TwoPointBoard.Direction(i * 360f / Cuts + 7f);
            SegmentSlicer.CutAll(_engine, along * 0.2f, along * 2.7f, SliceLayerFilter.AllLayers());
        }
        host.RunFrame();
        var onBoard = level.m_RockNode!.ChildCount;
        if (onBoard < Rocks)
            throw new InvalidOperationException($"Only {onBoard} rocks and pieces are on the board.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (var i = 0; i < Frames; i++)
            _engine.RunFrame(1f / 60f, InputSnapshot.Idle);
    }
}
