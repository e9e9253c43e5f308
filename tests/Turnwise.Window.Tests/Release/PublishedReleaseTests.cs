using Turnwise.Window.Tests.Harness;
using Turnwise.Window.Tests.Road;
using static Turnwise.Window.Tests.Road.RoadSteps;
using Turnwise.Kinds.OnePoint;
using Turnwise.Record;
using Turnwise.Shell;

namespace Turnwise.Window.Tests.Release;

/// <summary>
/// The Linux release, trimmed and compiled ahead of time, on a machine where no .NET can be found:
/// it tells its version, is played from the consent to a won level, plays every level, and installs
/// into a folder of the player's and out of it again.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class PublishedReleaseTests(VirtualDisplay display, PublishedRelease release) : IClassFixture<PublishedRelease>, IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("turnwise-install-");

    [Fact]
    public void Tells_the_version_it_was_built_with()
    {
        var result = PublishedRelease.RunWithoutSdk(release.Executable, new Dictionary<string, string?>(), "--version");

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(release.Version, result.Output.Trim());
    }

    [DisplayFact]
    public void Is_played_from_the_consent_to_a_won_first_level()
    {
        using var game = GameWindowSession.StartRelease(display, release, Width, Height);
        Screenshot(game, RoadScreens.IsPrivacyPopup, "the privacy popup");

        RoadSteps.AcceptAndStartTheFirstLevel(game);
        Screenshot(game, RoadScreens.IsOnePointLevelInPlay, "the level in play");
        game.PressKey("Escape");
        Screenshot(game, RoadScreens.IsWonResult, "the result panel of a won play");

        // The record goes through SQLite's native library, which the release must carry for its platform.
        var record = Path.Combine(game.DataDirectory, RecordDatabaseFile.FileName);
        Eventually.Holds(() => RecordedScenes(record).Contains(OnePointRotationScene.Name), () => $"the won play is not in {record}\n{game.LogText()}");
        Assert.DoesNotContain("[Exception]", game.LogText(), StringComparison.Ordinal);
    }

    public static TheoryData<string> Levels => [.. HomeScene.Levels.Select(level => level.SceneName).Distinct()];

    [DisplayTheory]
    [MemberData(nameof(Levels))]
    public void Plays_each_level_after_its_start_button(string scene)
    {
        using var data = new TemporaryFolder();
        using var run = release.Start(display.Name, ["--scene", scene, "--data-dir", data.Path, "--window", "270x480", "--measure-frames", "120", "--press-start"]);
        var result = run.WaitForExit();

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(120, MeasurementLine.FindIn(result.Output).Number("frames"));
        Assert.DoesNotContain("[Exception]", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Installs_under_the_prefix_runs_from_there_and_uninstalls_whole()
    {
        var prefix = Path.Combine(_home.FullName, ".local");
        var environment = new Dictionary<string, string?> { ["HOME"] = _home.FullName, ["PREFIX"] = prefix };

        var install = PublishedRelease.RunWithoutSdk("/bin/sh", environment, release.InstallScript);

        Assert.True(install.ExitCode == 0, install.ToString());
        var command = Path.Combine(prefix, "bin", "turnwise");
        var version = PublishedRelease.RunWithoutSdk(command, environment, "--version");
        Assert.True(version.ExitCode == 0, version.ToString());
        Assert.Equal(release.Version, version.Output.Trim());
        var entry = File.ReadAllLines(Path.Combine(prefix, "share", "applications", "org.turnwise.Turnwise.desktop"));
        Assert.Contains($"Exec=\"{Path.Combine(prefix, "lib", "turnwise", "Turnwise.Desktop")}\"", entry);
        Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", "256x256", "apps", "turnwise.png")));
        Assert.Contains($"version=\"{release.Version}\"", File.ReadAllText(Path.Combine(prefix, "share", "metainfo", "org.turnwise.Turnwise.metainfo.xml")), StringComparison.Ordinal);

        var uninstall = PublishedRelease.RunWithoutSdk("/bin/sh", environment, release.InstallScript, "--uninstall");

        Assert.True(uninstall.ExitCode == 0, uninstall.ToString());
        Assert.Empty(Directory.GetFiles(prefix, "*", SearchOption.AllDirectories));
    }

    public void Dispose() => _home.Delete(recursive: true);

    private static List<string?> RecordedScenes(string record)
    {
        if (!File.Exists(record))
            return [];
        try
        {
            using var database = RecordDatabase.OpenFile(record, readOnly: true);
            return database.Levels().Select(level => (string?)level.Scene).ToList();
        }
        catch (RecordDatabaseException)
        {
            // Still being made by the game.
            return [];
        }
    }


    private sealed class TemporaryFolder : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("turnwise-release-data-");

        public string Path => _folder.FullName;

        public void Dispose() => _folder.Delete(recursive: true);
    }
}
