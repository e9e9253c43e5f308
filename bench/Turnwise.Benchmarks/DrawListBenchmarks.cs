using BenchmarkDotNet.Attributes;
using Plinth.Core;
using Plinth.Rendering;
using Turnwise.Autoplay;

namespace Turnwise.Benchmarks;

/// <summary>
/// Building the draw list of a level in the middle of a play: the world through the camera, then the
/// canvases; and fading its shapes' edges, as the window does every frame.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private FrameDrawer _drawer = null!;
    private DrawList _drawList = null!;
    private readonly EdgeFade _edgeFade = new();

    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = "";

    public static IEnumerable<string> Levels => LevelPlayers.SceneNames;

    [GlobalSetup]
    public void PlayToTheMiddle()
    {
        var host = RecordedPlay.Of(Level).OpenAtWindow();
        _drawer = new FrameDrawer(host.Engine);
        _drawList = new DrawList();
        _drawer.Draw(_drawList);
    }

    [Benchmark]
    public DrawList Build()
    {
        _drawList.Clear();
        _drawer.Draw(_drawList);
        return _drawList;
    }

    [Benchmark]
    public DrawList FadeEdges() => _edgeFade.Apply(_drawList);
}
