using Plinth.Core;

namespace Plinth.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryDirectory _directory = new();
    private readonly Log _log = new();
    private readonly List<LogMessage> _messages = [];

    public PreferenceStoreTests() => _log.MessageReceived += _messages.Add;

    public void Dispose() => _directory.Dispose();

    private PreferenceStore OpenStore() => new(_directory.Path, _log);

    private string PreferencesPath => _directory.File(PreferenceFile.FileName);

    [Theory]
    [InlineData("one_point_rotation", 1)]
    [InlineData("Privacy_Accept", int.MaxValue)]
    [InlineData("a \"quoted\" key", int.MinValue)]
    [InlineData("line\nbreak\ttab\\slash", -1)]
    [InlineData("关卡一", 0)]
    [InlineData("cube 🧊", 3)]
    [InlineData("", 42)]
    public void A_value_set_in_one_run_is_read_back_in_the_next(string key, int value)
    {
        OpenStore().SetInt(key, value);

        var reopened = OpenStore();

        Assert.True(reopened.HasKey(key));
        Assert.Equal(value, reopened.GetInt(key, defaultValue: 7));
        Assert.Empty(_messages);
    }

    [Fact]
    public void A_missing_key_reads_as_the_default()
    {
        var store = OpenStore();
        store.SetInt("home", 1);

        Assert.False(store.HasKey("two_point_rotation"));
        Assert.Equal(0, store.GetInt("two_point_rotation"));
        Assert.Equal(3, store.GetInt("two_point_rotation", 3));
    }

    [Fact]
    public void The_last_value_set_wins_across_runs()
    {
        var store = OpenStore();
        store.SetInt("level", 1);
        store.SetInt("level", 2);
        store.SetInt("level", 2);

        Assert.Equal(2, OpenStore().GetInt("level"));
    }

    [Fact]
    public void Deleting_a_key_removes_only_that_key_for_good()
    {
        var store = OpenStore();
        store.SetInt("kept", 1);
        store.SetInt("gone", 2);
        store.DeleteKey("gone");

        var reopened = OpenStore();

        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(1, reopened.GetInt("kept"));
    }

    [Fact]
    public void Deleting_everything_leaves_an_empty_store_for_good()
    {
        var store = OpenStore();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteAll();

        var reopened = OpenStore();

        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.True(File.Exists(PreferencesPath));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"home\": 1, \"one_point_rot")]
    [InlineData("[1, 2, 3]")]
    [InlineData("7")]
    [InlineData("{\"home\": \"1\"}")]
    [InlineData("{\"home\": 1.5}")]
    [InlineData("{\"home\": 4294967296}")]
    [InlineData("{\"home\": null}")]
    [InlineData("{\"home\": {\"nested\": 1}}")]
    [InlineData("{\"home\": 1, \"home\": 2}")]
    public void A_damaged_file_is_set_aside_reported_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PreferencesPath, content);

        var store = OpenStore();

        Assert.False(store.HasKey("home"));
        var asidePath = Assert.Single(Directory.GetFiles(_directory.Path, PreferenceFile.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(asidePath));
        Assert.False(File.Exists(PreferencesPath));
        var report = Assert.Single(_messages);
        Assert.Equal(LogType.Warning, report.Type);
        Assert.Contains(asidePath, report.Message, StringComparison.Ordinal);

        store.SetInt("home", 1);
        Assert.Equal(1, OpenStore().GetInt("home"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_writer_is_removed_and_the_saved_values_stay()
    {
        OpenStore().SetInt("home", 1);
        var temporaryPath = PreferencesPath + ".tmp";
        File.WriteAllText(temporaryPath, "{\"home\": 2, \"lev");

        var store = OpenStore();

        Assert.Equal(1, store.GetInt("home"));
        Assert.False(File.Exists(temporaryPath));
        Assert.DoesNotContain(_messages, message => message.Type is LogType.Warning or LogType.Error);
    }

    [Fact]
    public void When_saving_fails_the_value_lives_on_in_memory_the_error_is_logged_and_the_file_stays_whole()
    {
        var store = OpenStore();
        store.SetInt("home", 1);
        // A directory where the temporary file should go makes every save fail.
        var blocker = Directory.CreateDirectory(PreferencesPath + ".tmp");

        store.SetInt("home", 2);

        Assert.Equal(2, store.GetInt("home"));
        var report = Assert.Single(_messages);
        Assert.Equal(LogType.Error, report.Type);
        Assert.Contains(PreferencesPath, report.Message, StringComparison.Ordinal);
        blocker.Delete();
        Assert.Equal(1, OpenStore().GetInt("home"));
    }

    [Fact]
    public void When_the_data_directory_cannot_exist_the_store_still_works_in_memory()
    {
        var blockedDirectory = _directory.File("not-a-directory");
        File.WriteAllText(blockedDirectory, "");

        var store = new PreferenceStore(blockedDirectory, _log);
        store.SetInt("home", 1);
        store.DeleteKey("home");
        store.SetInt("level", 3);

        Assert.False(store.HasKey("home"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Contains(_messages, message => message.Type == LogType.Error && message.Message.Contains(blockedDirectory, StringComparison.Ordinal));
    }
}
