using Plinth.Core;
using Plinth.Tests.Preferences;

namespace Plinth.Tests.Application;

public sealed class RunLogFileTests : IDisposable
{
    private readonly TemporaryDirectory _directory = new();
    private readonly StringWriter _errorStream = new();

    public void Dispose() => _directory.Dispose();

    private void Run(string message)
    {
        var log = new Log();
        using var runLog = new RunLogFile(_directory.Path, _errorStream);
        log.AddMirror(runLog);
        log.Info(message);
    }

    // Opened the way a player's editor would while the game still writes.
    private string ReadShared(string name)
    {
        using var stream = new FileStream(_directory.File(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [Fact]
    public void Each_run_keeps_its_own_log_and_the_one_before()
    {
        Run("first run");
        Run("second run");
        Run("third run");

        Assert.Equal("[Log] third run" + Environment.NewLine, ReadShared(RunLogFile.FileName));
        Assert.Equal("[Log] second run" + Environment.NewLine, ReadShared(RunLogFile.PreviousFileName));
        Assert.Equal("", _errorStream.ToString());
    }

    private void FailedStart(string message, string reason)
    {
        var log = new Log();
        using var runLog = new RunLogFile(_directory.Path, _errorStream);
        log.AddMirror(runLog);
        log.Info(message);
        runLog.RecordFailedStart(reason);
    }

    [Fact]
    public void Failed_starts_leave_their_reason_in_the_log_and_keep_the_last_real_run()
    {
        Run("first run");
        Run("second run");
        FailedStart("trying", "no display: DISPLAY is not set");
        FailedStart("trying again", "no display: DISPLAY is not set");

        Assert.Equal("[Log] second run" + Environment.NewLine, ReadShared(RunLogFile.PreviousFileName));
        var failed = ReadShared(RunLogFile.FileName);
        Assert.StartsWith("[Log] trying again" + Environment.NewLine, failed, StringComparison.Ordinal);
        Assert.Contains("no display: DISPLAY is not set", failed, StringComparison.Ordinal);

        Run("third run");
        Assert.Equal("[Log] third run" + Environment.NewLine, ReadShared(RunLogFile.FileName));
        Assert.Equal("[Log] second run" + Environment.NewLine, ReadShared(RunLogFile.PreviousFileName));
    }

    [Fact]
    public void Messages_are_in_the_file_while_the_game_still_runs()
    {
        var log = new Log();
        using var runLog = new RunLogFile(_directory.Path, _errorStream);
        log.AddMirror(runLog);

        log.Warning("游戏失败....");
        log.Info("监测通过");

        Assert.Equal($"[Warning] 游戏失败....{Environment.NewLine}[Log] 监测通过{Environment.NewLine}", ReadShared(RunLogFile.FileName));
        Assert.Equal(runLog.Path, _directory.File(RunLogFile.FileName));
    }

    [Fact]
    public void A_full_disk_is_reported_once_and_the_game_goes_on()
    {
        const string device = "/dev/full";
        var log = new Log();
        log.AddMirror(new RunLogFile(device, new FileStream(device, FileMode.Open, FileAccess.Write), _errorStream));

        log.Info("one");
        log.Error("two");
        log.Exception(new InvalidOperationException("three"));

        var report = Assert.Single(_errorStream.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(device, report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_directory_that_cannot_exist_is_reported_once_and_nothing_is_written()
    {
        var blocked = _directory.File("a-file");
        File.WriteAllText(blocked, "");
        var log = new Log();

        log.AddMirror(new RunLogFile(blocked, _errorStream));
        log.Info("lost");
        log.Warning("lost too");

        var report = Assert.Single(_errorStream.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(blocked, report, StringComparison.Ordinal);
        Assert.Equal("", File.ReadAllText(blocked));
    }
}
