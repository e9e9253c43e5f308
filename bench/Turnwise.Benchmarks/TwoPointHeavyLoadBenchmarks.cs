using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinth.Core;
using Plinth.Slicing;
using Turnwise.Autoplay;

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
        var host = BenchGame.Open(TwoPointRotationScene.Name);
        host.Click(new ScreenReader(host.Engine).ScreenPoint("StartButton"));
        _engine = host.Engine;
        var level = (TwoPointRotation)LevelLogicBase.Instance!;
        for (var i = 0; i < Rocks; i++)
            PlaceRock(level, i);
        for (var i = 0; i < Cuts; i++)
        {
            var along = Direction(i * 360f / Cuts + 7f);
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

    /// <summary>A copy of a rock template as the level makes one, spread over the ring the rocks are born in.</summary>
    private void PlaceRock(TwoPointRotation level, int index)
    {
        var rock = _engine.Instantiate(level.m_RockPrefabList[index % level.m_RockPrefabList.Count]);
        rock.AddComponent<AutoDestroySlicceObject>();
        rock.Transform.SetParent(level.m_RockNode);
        rock.SetActive(true);
        var radius = 1f + index % 10 / 10f;
        rock.Transform.LocalPosition = new Vector3(Direction(index * 137.5f) * radius, 0f);
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
