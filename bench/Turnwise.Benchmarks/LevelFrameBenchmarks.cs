using BenchmarkDotNet.Attributes;
using Plinth.Core;
using Turnwise.Autoplay;

namespace Turnwise.Benchmarks;

/// <summary>
/// The headless cost of one frame of each level while it plays: frames from the middle of a
/// winning play by the autoplayer, replayed with the input they had (no autoplayer runs in them).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class LevelFrameBenchmarks
{
    private const int Frames = RecordedPlay.WindowFrames;

    private RecordedPlay _play = null!;
    private HeadlessHost _host = null!;

    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = "";

    public static IEnumerable<string> Levels => LevelPlayers.SceneNames;

    [GlobalSetup]
    public void RecordAWinningPlay() => _play = RecordedPlay.Of(Level);

    [IterationSetup]
    public void ReplayToTheWindow() => _host = _play.OpenAtWindow();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame() => _play.ReplayWindow(_host.Engine, Frames);
}
