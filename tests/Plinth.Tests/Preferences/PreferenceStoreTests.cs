/*
 * Checks PreferenceStore against real files in a temporary directory, where opening a second store
 * on the same directory stands in for the next run of the program. xUnit builds a new instance for
 * each test case, so the directory, the log and the list of messages start empty and are shared
 * only within one case. Tests either change values through one store and read them back through
 * another, or put a prepared file or directory in place before the first store opens. The
 * collected messages then show what the store reported, and the directory listing shows what
 * became of the file.
 */
using Plinth.Core;

namespace Plinth.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryDirectory _directory = new();
    private readonly Log _log = new();
    /// <summary>
    /// Filled by the handler the constructor attaches, with messages of whatever type. An
    /// Assert.Empty on it therefore fails on a plain log line too, and Assert.Single means one
    /// message in total.
    /// </summary>
    private readonly List<LogMessage> _messages = [];

    public PreferenceStoreTests() => _log.MessageReceived += _messages.Add;

    public void Dispose() => _directory.Dispose();

    /// <summary>
    /// Builds an independent store that shares only the directory and the log with earlier ones, so
    /// a value it returns must have come from the disk and not from another store's memory.
    /// </summary>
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
        // No row stores 7, so a lost key cannot pass by reading as the default. With the usual
        // default of 0, the row that stores 0 would prove nothing.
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
        // Setting the value a key already holds must leave it readable in the next run like a real
        // change.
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
        // Deleting everything leaves the preferences file in place without the keys; the file
        // itself is not removed.
        Assert.True(File.Exists(PreferencesPath));
    }

    /// <summary>
    /// Each row pairs a file's content with the survivors, written as key=value and split by
    /// spaces; an empty second string means nothing survives. For a repeated key the first value
    /// stands, and 4294967296 is dropped because it is 2 to the power of 32, beyond an int. In the
    /// last row the 2 of b can still be seen, but the junk before its comma costs b its value while
    /// c and e are kept.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not json at all", "" },
        { "", "" },
        { "\0\u0001\u00ff\ufffd\u0007binary\n\u0013", "" },
        { "[1, 2, 3]", "" },
        { "7", "" },
        { "{\"home\": 1, \"one_point_rot", "home=1" },
        { "{\n  \"home\": 1,\n  \"one_point_rotation\": 2,\n  \"two_po", "home=1 one_point_rotation=2" },
        { "{\"Privacy_Accept\": 1, \"two_point_rotation\": \"x\", \"one_point_rotation\": 1}", "Privacy_Accept=1 one_point_rotation=1" },
        { "{\"home\": 1.5, \"level\": 2}", "level=2" },
        { "{\"home\": 4294967296, \"level\": 2}", "level=2" },
        { "{\"home\": null, \"level\": {\"nested\": 1}, \"cube\": 3}", "cube=3" },
        { "{\"home\": 1, \"home\": 2}", "home=1" },
        { "{\"home\": 1} trailing", "home=1" },
        // Damage in the middle of the file: the lines after it still stand on their own.
        { "{\n  \"a\": 1,\n  \"b\": 2\u0000\u0007%%,\n  \"c\": 3,\n  \"d\": x,\n  \"e\": 5\n}", "a=1 c=3 e=5" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_reported_and_every_whole_number_in_it_is_kept(string content, string kept)
    {
        File.WriteAllText(PreferencesPath, content);
        var errors = new StringWriter();

        var store = new PreferenceStore(_directory.Path, _log, errors);

        // Turns "home=1 level=2" into a dictionary of home to 1 and level to 2. Removing empty
        // entries matters for rows that keep nothing: splitting an empty string would otherwise
        // yield one blank pair with no second part to parse.
        var expected = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        foreach (var (key, value) in expected)
            Assert.Equal(value, store.GetInt(key, defaultValue: -99));
        // Takes the survivors out of the candidate keys; the rest must be absent altogether, since
        // a dropped value that came back as 0 would look like a real one.
        foreach (var key in new[] { "home", "level", "cube", "one_point_rotation", "two_point_rotation", "Privacy_Accept", "a", "b", "c", "d", "e" }.Except(expected.Keys))
            Assert.False(store.HasKey(key), key);
        var asidePath = Assert.Single(Directory.GetFiles(_directory.Path, PreferenceFile.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(asidePath));
        // A fresh file is written only when something was kept. Otherwise the path stays empty,
        // because the damaged file was moved away from it.
        Assert.Equal(expected.Count > 0, File.Exists(PreferencesPath));
        var report = Assert.Single(_messages);
        Assert.Equal(LogType.Warning, report.Type);
        Assert.Contains(asidePath, report.Message, StringComparison.Ordinal);
        // Stops before the plural ending, so the same check fits "value" and "values".
        Assert.Contains($"kept {expected.Count} value", report.Message, StringComparison.Ordinal);
        // Comparing the whole text shows that the error writer received the logged report once and
        // nothing else.
        Assert.Equal(report.Message + Environment.NewLine, errors.ToString());

        // Kept values are on disk again before anything changes, so a kill now loses none of them.
        var reopened = OpenStore();
        foreach (var (key, value) in expected)
            Assert.Equal(value, reopened.GetInt(key, defaultValue: -99));
        reopened.SetInt("level", 9);
        Assert.Equal(9, OpenStore().GetInt("level"));
        // Still the one report from the first opening: the rewritten file parses without
        // complaint, and neither reopening nor saving adds a message.
        Assert.Single(_messages);
    }

    [Fact]
    public void The_report_names_each_value_that_was_dropped()
    {
        File.WriteAllText(PreferencesPath, "{\"Privacy_Accept\": 1, \"two_point_rotation\": \"x\", \"cube_rotation\": 2.5}");

        OpenStore();

        var report = Assert.Single(_messages).Message;
        Assert.Contains("\"two_point_rotation\"", report, StringComparison.Ordinal);
        Assert.Contains("\"cube_rotation\"", report, StringComparison.Ordinal);
        Assert.DoesNotContain("Privacy_Accept", report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_larger_than_the_cap_is_set_aside_unread_and_the_store_starts_empty()
    {
        using (var stream = File.Create(PreferencesPath))
        {
            // The start of the file holds a complete value of the kind that is rescued from a
            // damaged file, so the missing key below shows that the content was not parsed.
            // SetLength then stretches the file to one byte over the cap.
            stream.Write("{\"home\": 1,"u8);
            stream.SetLength(PreferenceFile.MaxBytes + 1);
        }

        var store = OpenStore();

        Assert.False(store.HasKey("home"));
        var asidePath = Assert.Single(Directory.GetFiles(_directory.Path, PreferenceFile.FileName + ".damaged-*"));
        Assert.Equal(PreferenceFile.MaxBytes + 1, new FileInfo(asidePath).Length);
        Assert.Contains("larger than", Assert.Single(_messages).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_just_under_the_cap_is_read()
    {
        // The text around the padding takes 11 bytes, 10 before and 1 after, so the file ends up 9
        // bytes below the cap.
        var padding = new string(' ', PreferenceFile.MaxBytes - 20);
        File.WriteAllText(PreferencesPath, "{\"home\": 3" + padding + "}");

        Assert.Equal(3, OpenStore().GetInt("home"));
        Assert.Empty(_messages);
    }

    [Fact]
    public void Only_the_newest_damaged_copies_are_kept()
    {
        // Makes two copies more than may stay, with names that differ in one digit of the day. The
        // ordinal sort below matches their age only while that number has a single digit, so
        // KeptCopies must not exceed 8 here.
        var oldCopies = Enumerable.Range(0, DamagedFile.KeptCopies + 2)
            .Select(day => _directory.File($"{PreferenceFile.FileName}.damaged-2020010{day}T000000000Z"))
            .ToList();
        foreach (var copy in oldCopies)
            File.WriteAllText(copy, "old");
        File.WriteAllText(PreferencesPath, "damaged");

        OpenStore();

        var left = Directory.GetFiles(_directory.Path, PreferenceFile.FileName + ".damaged-*").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(DamagedFile.KeptCopies, left.Count);
        Assert.Equal("damaged", File.ReadAllText(left[^1]));
        // The new copy takes one of the places and sorts last, as its stamp is later than 2020.
        // That leaves KeptCopies - 1 of the old ones, so the three oldest are gone.
        Assert.Equal(oldCopies.TakeLast(DamagedFile.KeptCopies - 1), left.Take(DamagedFile.KeptCopies - 1));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over_and_the_store_says_so_once()
    {
        // Something in the file's place that cannot be opened as a file, even by root.
        Directory.CreateDirectory(PreferencesPath);
        // Gives the directory content to lose, so the last checks can tell whether the store moved
        // or replaced it.
        File.WriteAllText(Path.Combine(PreferencesPath, "progress"), "five levels");
        var errors = new StringWriter();

        var store = new PreferenceStore(_directory.Path, _log, errors);
        // From here each kind of change is tried once: a single set, a batch, a delete and a
        // delete of everything. None of them may add a second report.
        store.SetInt("one_point_rotation", 1);
        using (store.Batch())
        {
            store.SetInt("two_point_rotation", 2);
            store.SetInt("cube_rotation", 2);
        }
        store.DeleteKey("one_point_rotation");
        store.DeleteAll();

        Assert.NotNull(store.SaveProblem);
        var report = Assert.Single(_messages);
        Assert.Equal(LogType.Error, report.Type);
        Assert.Equal(store.SaveProblem, report.Message);
        Assert.Contains("cannot be saved", report.Message, StringComparison.Ordinal);
        Assert.Equal(report.Message + Environment.NewLine, errors.ToString());
        Assert.Equal("five levels", File.ReadAllText(Path.Combine(PreferencesPath, "progress")));
        // No temporary file either, so no half-finished save is left beside the blocked path.
        Assert.False(File.Exists(PreferencesPath + ".tmp"));
    }

    [Fact]
    public void An_unreadable_file_keeps_the_values_of_the_session_in_memory()
    {
        Directory.CreateDirectory(PreferencesPath);

        var store = OpenStore();
        store.SetInt("one_point_rotation", 1);

        Assert.Equal(1, store.GetInt("one_point_rotation"));
    }

    [Fact]
    public void A_readable_store_has_no_save_problem()
    {
        var store = OpenStore();
        store.SetInt("home", 1);

        Assert.Null(store.SaveProblem);
    }

    [Fact]
    public void Changes_in_a_batch_reach_the_disk_together_when_it_ends()
    {
        var store = OpenStore();
        store.SetInt("one_point_rotation", 2);

        using (store.Batch())
        {
            store.SetInt("one_point_rotation", 1);
            using (store.Batch())
                store.SetInt("two_point_rotation", 2);
            // The inner batch has ended by now, yet a store opened from disk still sees the value
            // from before the outer one. Only the end of the outermost batch saves.
            Assert.Equal(2, OpenStore().GetInt("one_point_rotation"));
            Assert.False(OpenStore().HasKey("two_point_rotation"));
        }

        var reopened = OpenStore();
        Assert.Equal(1, reopened.GetInt("one_point_rotation"));
        Assert.Equal(2, reopened.GetInt("two_point_rotation"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_writer_is_removed_and_the_saved_values_stay()
    {
        OpenStore().SetInt("home", 1);
        var temporaryPath = PreferencesPath + ".tmp";
        // Holds a readable home of 2 before the cut, so reading 1 below proves that the leftover
        // was discarded and not merged or rescued.
        File.WriteAllText(temporaryPath, "{\"home\": 2, \"lev");

        var store = OpenStore();

        Assert.Equal(1, store.GetInt("home"));
        Assert.False(File.Exists(temporaryPath));
        // Plain log lines are allowed here; only a warning or an error would be wrong.
        Assert.DoesNotContain(_messages, message => message.Type is LogType.Warning or LogType.Error);
    }

    [Fact]
    public void When_saving_fails_the_value_lives_on_in_memory_the_error_is_logged_and_the_file_stays_whole()
    {
        var store = OpenStore();
        // Must be saved before the blocker exists, because this is the value the file has to hold
        // after the failed save.
        store.SetInt("home", 1);
        // A directory where the temporary file should go makes every save fail.
        var blocker = Directory.CreateDirectory(PreferencesPath + ".tmp");

        store.SetInt("home", 2);

        Assert.Equal(2, store.GetInt("home"));
        var report = Assert.Single(_messages);
        Assert.Equal(LogType.Error, report.Type);
        Assert.Contains(PreferencesPath, report.Message, StringComparison.Ordinal);
        // Frees the temporary path before reopening. Delete without recursion also demands that
        // the directory is empty, so it throws if something was left inside.
        blocker.Delete();
        Assert.Equal(1, OpenStore().GetInt("home"));
    }

    [Fact]
    public void When_the_data_directory_cannot_exist_the_store_still_works_in_memory()
    {
        var blockedDirectory = _directory.File("not-a-directory");
        // An ordinary file occupies the path, so no directory can be created there and each save
        // has nowhere to go.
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
