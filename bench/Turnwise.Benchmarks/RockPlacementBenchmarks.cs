using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinth.Core;
using Turnwise.Autoplay;

namespace Turnwise.Benchmarks;

/// <summary>
/// Placing a crowd of rocks as the two-point level places one: a copy of a rock template made
/// active, then moved to where it is born, spread over the ring the rocks are born in.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class RockPlacementBenchmarks
{
    private HeadlessHost _host = null!;
    private TwoPointRotation _level = null!;

    [Params(250, 500, 1000)]
    public int Rocks { get; set; }

    [IterationSetup]
    public void OpenTheLevel()
    {
        _host = BenchGame.Open(TwoPointRotationScene.Name);
        _host.Click(new ScreenReader(_host.Engine).ScreenPoint("StartButton"));
        _level = (TwoPointRotation)LevelLogicBase.Instance!;
    }

    [Benchmark]
    public void Place()
    {
        for (var i = 0; i < Rocks; i++)
        {
            var rock = _host.Engine.Instantiate(_level.m_RockPrefabList[i % _level.m_RockPrefabList.Count]);
            rock.AddComponent<AutoDestroySlicceObject>();
            rock.Transform.SetParent(_level.m_RockNode);
            rock.SetActive(true);
            var radius = 1f + i % 10 / 10f;
            var radians = i * 137.5f * MathF.PI / 180f;
            rock.Transform.LocalPosition = new Vector3(new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius, 0f);
        }
    }
}
