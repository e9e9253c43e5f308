using Plinth.Core;

namespace Plinth.Tests.Preferences;

public sealed class GuardedDataFileTests : IDisposable
{
    private readonly TemporaryDirectory _directory = new();
    private readonly Log _log = new();
    private readonly List<LogMessage> _messages = [];
    private readonly StringWriter _terminal = new();
    private readonly GuardedDataFile _file;

    public GuardedDataFileTests()
    {
        _log.MessageReceived += _messages.Add;
        _file = new GuardedDataFile(_directory.Path, "notes.json", "notes", "notes are not saved in this run", _log, _terminal);
    }

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void A_save_replaces_the_file_with_the_new_content()
    {
        _file.Save("old"u8);
        _file.Save("new"u8);

        Assert.Equal("new", File.ReadAllText(_directory.File("notes.json")));
        Assert.False(File.Exists(AtomicFile.TemporaryPathFor(_file.Path)));
        Assert.Null(_file.SaveProblem);
    }

    [Fact]
    public void Once_saving_is_stopped_the_file_is_left_as_it_is_and_the_problem_reported_once()
    {
        _file.Save("kept"u8);

        _file.StopSaving("the notes are out of reach");
        _file.Save("lost"u8);

        Assert.Equal("kept", File.ReadAllText(_file.Path));
        Assert.Equal("the notes are out of reach", _file.SaveProblem);
        var report = Assert.Single(_messages);
        Assert.Equal(LogType.Error, report.Type);
        Assert.Equal(report.Message + Environment.NewLine, _terminal.ToString());
    }

    [Fact]
    public void A_damaged_file_set_aside_is_reported_with_what_was_wrong_and_what_follows()
    {
        File.WriteAllText(_file.Path, "garbage");

        Assert.True(_file.TrySetAside("it is not a notes file", "the notes start empty"));

        Assert.False(File.Exists(_file.Path));
        var asidePath = Assert.Single(Directory.GetFiles(_directory.Path, "notes.json" + DamagedFile.Infix + "*"));
        Assert.Equal("garbage", File.ReadAllText(asidePath));
        var report = Assert.Single(_messages);
        Assert.Equal(LogType.Warning, report.Type);
        Assert.Equal($"The notes file {_file.Path} was damaged (it is not a notes file); it was moved to {asidePath}; the notes start empty.", report.Message);
        Assert.Null(_file.SaveProblem);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_stops_saving()
    {
        Assert.False(_file.TrySetAside(why: null, "the notes start empty"));

        Assert.NotNull(_file.SaveProblem);
        Assert.StartsWith($"The notes file {_file.Path} is damaged and could not be moved aside (", _file.SaveProblem, StringComparison.Ordinal);
        Assert.EndsWith("; the notes start empty; notes are not saved in this run.", _file.SaveProblem, StringComparison.Ordinal);
        Assert.Equal(LogType.Error, Assert.Single(_messages).Type);
        _file.Save("lost"u8);
        Assert.False(File.Exists(_file.Path));
    }
}
