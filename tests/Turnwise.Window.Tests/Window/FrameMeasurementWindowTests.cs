using Turnwise.Window.Tests.Harness;

namespace Turnwise.Window.Tests.Window;

/// <summary>The executable measures its own frames in a real window and tells the figures in one line.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FrameMeasurementWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Level = "one_point_rotation";

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("turnwise-measure-");

    [DisplayFact]
    public void Prints_one_line_of_figures_for_the_game_and_the_bare_loop_then_quits()
    {
        var line = Measure("--measure-frames", "30", "--press-start", "--bare");

        Assert.Equal(("540x960", 30), (line.Text("window"), (int)line.Number("frames")));
        foreach (var name in new[] { "fps", "median-ms", "p95-ms", "max-ms", "bare-fps", "bare-median-ms", "ratio", "first-frame-ms", "peak-mb" })
            Assert.True(line.Number(name) > 0, $"{name}={line.Text(name)}");
        Assert.True(line.Number("p95-ms") <= line.Number("max-ms"), $"p95 {line.Text("p95-ms")} above max {line.Text("max-ms")}");
    }

    [DisplayFact]
    public void Pressing_start_takes_the_start_panel_away_before_the_last_frame()
    {
        var onStartPanel = Measure("--measure-frames", "10");
        var playing = Measure("--measure-frames", "10", "--press-start");

        Assert.NotEqual(onStartPanel.Number("vertices"), playing.Number("vertices"));
    }

    public void Dispose() => _data.Delete(recursive: true);

    private MeasurementLine Measure(params string[] arguments)
    {
        var result = TurnwiseDesktop.Run(display.Name, ["--scene", Level, "--window", "540x960", "--data-dir", _data.FullName, .. arguments]);
        Assert.True(result.ExitCode == 0, result.ToString());
        return MeasurementLine.FindIn(result.Output);
    }
}
