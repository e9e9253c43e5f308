using System.Text;
using Plinth.Core;
using Turnwise.Kinds.CubeInstall;
using Turnwise.Record;

namespace Turnwise.Tests.record;

/// <summary>Best times, the record database, the older record file and the CSV export, without a game running.</summary>
public sealed class RecordTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "turnwise-record-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_directory))
            Directory.Delete(_directory, recursive: true);
    }

    // Each play as kind:result:seconds[:back], then the best after each play and whether that play set it.
    [Theory]
    [InlineData("triangle", "win:40 win:50 win:40 win:39.5", "40+ 40 40 39.5+")]
    [InlineData("triangle", "fail:30 win:45 fail:10", "- 45+ 45")]
    [InlineData("triangle", "win:5:back win:20", "- 20+")]
    [InlineData("cube_install", "win:100 win:99.99", "100+ 99.99+")]
    [InlineData("one_point", "fail:12 win:31 fail:31 fail:40", "12+ 31+ 31 40+")]
    [InlineData("two_point", "fail:50:back fail:3", "- 3+")]
    public void The_best_is_the_fastest_win_or_the_longest_survival_and_changes_only_when_beaten(string kindName, string plays, string bests)
    {
        Assert.True(PlayKinds.TryParse(kindName, out var kind));
        float? expectedBest;
        using (var book = RecordBook.Open(_directory, new Log(), TextWriter.Null))
        {
            var expected = bests.Split(' ');
            var scripted = plays.Split(' ');
            for (var i = 0; i < scripted.Length; i++)
            {
                var parts = scripted[i].Split(':');
                var change = book.Add(RecordSamples.Play("level", kind, parts[0] == "win" ? PlayResult.Win : PlayResult.Fail,
                    float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), backKey: parts.Length > 2));
                var shown = change.Best is { } best ? best.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
                Assert.Equal(expected[i], shown + (change.IsNew ? "+" : ""));
            }
            expectedBest = expected[^1] == "-" ? null : float.Parse(expected[^1].TrimEnd('+'), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(expectedBest, book.BestOf("level"));
        }
        // The database keeps the same best by its own rule.
        using var reopened = RecordBook.Open(_directory, new Log(), TextWriter.Null);
        Assert.Equal(expectedBest, reopened.BestOf("level"));
        Assert.Equal(expectedBest, Assert.Single(reopened.Levels()).Best);
    }

    [Fact]
    public void Bests_are_kept_per_scene_and_scenes_listed_in_the_order_of_their_first_play()
    {
        using var book = RecordBook.Open(_directory, new Log(), TextWriter.Null);
        book.Add(RecordSamples.Play("one_point_rotation_2", PlayKind.OnePoint, PlayResult.Fail, 8f));
        book.Add(RecordSamples.Play("one_point_rotation", PlayKind.OnePoint, PlayResult.Fail, 3f));
        var change = book.Add(RecordSamples.Play("one_point_rotation_2", PlayKind.OnePoint, PlayResult.Fail, 5f));
        Assert.Equal(["one_point_rotation_2", "one_point_rotation"], book.Levels().Select(l => l.Scene));
        Assert.Equal([2, 1], book.Levels().Select(l => l.Plays));
        Assert.Equal(new BestChange(8f, false), change);
        Assert.Equal(3f, book.BestOf("one_point_rotation"));
        Assert.Null(book.BestOf("cube_install"));
    }

    [Fact]
    public void The_record_database_keeps_every_field_of_every_kind()
    {
        var plays = RecordSamples.OfEveryKind();
        using (var book = RecordBook.Open(_directory, new Log(), TextWriter.Null))
            foreach (var play in plays)
                book.Add(play);
        using var reopened = RecordBook.Open(_directory, new Log(), TextWriter.Null);
        Assert.Equal(plays, reopened.ReadPlays().ToList(), PlayRowComparer.Instance);
        var level = reopened.Levels().Single(l => l.Scene == "one_point_rotation");
        Assert.Equal(plays[0], Assert.IsType<PlayRow>(reopened.LastPlayOf(level)), PlayRowComparer.Instance);
        Assert.True(File.Exists(Path.Combine(_directory, RecordDatabaseFile.FileName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"version\":1,\"plays\":[")]
    [InlineData("[]")]
    [InlineData("{\"plays\":[]}")]
    [InlineData("{\"version\":1,\"plays\":[{\"scene\":\"a\",\"kind\":\"one_point\",\"result\":\"win\",\"seconds\":1}]}")]
    [InlineData("{\"version\":1,\"plays\":[{\"scene\":\"a\",\"kind\":\"spinning\",\"started_utc\":\"2026-12-24T00:00:00Z\",\"result\":\"win\",\"seconds\":1}]}")]
    [InlineData("{\"version\":1,\"plays\":[null]}")]
    [InlineData("{\"version\":1,\"plays\":[{\"scene\":\"a\",\"kind\":99,\"started_utc\":\"2026-12-24T00:00:00Z\",\"result\":\"win\",\"seconds\":1}]}")]
    [InlineData("{\"version\":1,\"plays\":[{\"scene\":null,\"kind\":\"triangle\",\"started_utc\":\"2026-12-24T00:00:00Z\",\"result\":\"win\",\"seconds\":1}]}")]
    [InlineData("{\"version\":1,\"plays\":[{\"scene\":\"a\",\"kind\":\"triangle\",\"started_utc\":\"2026-12-24T00:00:00Z\",\"result\":\"win\",\"seconds\":1,\"target_seconds\":null}]}")]
    public void A_damaged_record_json_is_set_aside_and_reported_and_a_new_record_starts(string content)
    {
        Directory.CreateDirectory(_directory);
        var path = Path.Combine(_directory, RecordJsonFile.FileName);
        File.WriteAllText(path, content);
        var log = new Log();
        var messages = new List<string>();
        log.MessageReceived += m => messages.Add(m.Message);
        var errors = new StringWriter();

        using var book = RecordBook.Open(_directory, log, errors);

        Assert.Empty(book.Levels());
        var aside = Assert.Single(Directory.GetFiles(_directory, RecordJsonFile.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(aside, errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(messages, m => m.Contains(aside, StringComparison.Ordinal));
        book.Add(RecordSamples.Play("a", PlayKind.Triangle, PlayResult.Win, 3f));
        Assert.Single(book.ReadPlays());
    }

    [Fact]
    public void An_old_write_cut_short_before_its_rename_leaves_the_old_record_whole_and_it_is_moved_in()
    {
        Directory.CreateDirectory(_directory);
        var plays = RecordSamples.OfEveryKind();
        var json = Path.Combine(_directory, RecordJsonFile.FileName);
        File.WriteAllBytes(json, RecordJson.Serialize(plays));
        File.WriteAllText(json + ".tmp", "{\"version\":1,\"pla");
        using var book = RecordBook.Open(_directory, new Log(), TextWriter.Null);
        Assert.Equal(plays, book.ReadPlays().ToList(), PlayRowComparer.Instance);
        Assert.False(File.Exists(json + ".tmp"));
    }

    [Fact]
    public void Writes_in_the_background_end_with_the_newest_plays_on_disk()
    {
        var plays = Enumerable.Range(1, 200).Select(i => RecordSamples.Play("level" + (i % 7), PlayKind.CubeInstall, PlayResult.Win, i)).ToList();
        using (var book = RecordBook.Open(_directory, new Log(), TextWriter.Null))
            foreach (var play in plays)
                book.Add(play);
        using var reopened = RecordBook.Open(_directory, new Log(), TextWriter.Null);
        Assert.Equal(plays, reopened.ReadPlays().ToList(), PlayRowComparer.Instance);
    }

    [Fact]
    public void A_record_that_cannot_be_opened_is_reported_and_the_plays_are_kept_in_memory()
    {
        // A plain file where the data directory should be: the directory cannot be made.
        File.WriteAllText(_directory, "in the way");
        try
        {
            var errors = new StringWriter();
            using var book = RecordBook.Open(_directory, new Log(), errors);
            book.Add(RecordSamples.Play("a", PlayKind.Triangle, PlayResult.Win, 3f));
            Assert.Contains("Could not open the training record", errors.ToString(), StringComparison.Ordinal);
            Assert.Contains("keeps its plays in memory only", errors.ToString(), StringComparison.Ordinal);
            Assert.False(book.OnDisk);
            Assert.Single(book.ReadPlays());
            Assert.Equal(3f, book.BestOf("a"));
        }
        finally
        {
            File.Delete(_directory);
        }
    }

    /// <summary>A record.json that is there but cannot be read is never written over nor set aside: it stays for a later start.</summary>
    [Fact]
    public void A_record_json_that_cannot_be_read_is_left_alone_and_plays_go_to_the_database()
    {
        // A directory in the file's place: reading it fails as a file of another user's would (tests run as root).
        var json = Path.Combine(_directory, RecordJsonFile.FileName);
        Directory.CreateDirectory(json);
        File.WriteAllText(Path.Combine(json, "inside"), "kept");
        var errors = new StringWriter();
        using var book = RecordBook.Open(_directory, new Log(), errors);

        book.Add(RecordSamples.Play("a", PlayKind.Triangle, PlayResult.Win, 3f));

        Assert.Contains("is left where it is", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(json, "inside")));
        Assert.True(book.OnDisk);
        Assert.Single(book.ReadPlays());
    }

    [Fact]
    public void The_csv_export_round_trips_every_play()
    {
        // The rocks' times and the pairs answered are items: they go to the items file, not to the plays' columns.
        var plays = RecordSamples.OfEveryKind().Select(p => p with { RockSeconds = [], Trials = [] }).ToList();
        var text = Encoding.UTF8.GetString(RecordCsv.ToBytes(plays));
        Assert.Equal(plays, RecordCsv.Read(text), PlayRowComparer.Instance);
        Assert.Empty(RecordCsv.Read(Encoding.UTF8.GetString(RecordCsv.ToBytes([]))));
    }

    [Fact]
    public void The_csv_export_has_the_documented_columns_and_leaves_other_kinds_columns_empty()
    {
        var lines = Encoding.UTF8.GetString(RecordCsv.ToBytes(RecordSamples.OfEveryKind())).Split("\r\n");
        Assert.Equal(
            "scene,kind,started_utc,result,back_key,play_seconds,rings_hit,angle_errors_deg,settle_seconds,rocks_cut,rocks_missed,cuts,"
            + "target_seconds,moves_per_target,degrees_turned,rotation_deg_per_s,pieces_placed,misdrops",
            lines[0]);
        Assert.Equal("one_point_rotation,one_point,2026-12-24T09:30:15.2500000Z,win,false,31.016666,3,0;3.5;9.999;180,0.25;;1.1;,,,,,,,,,", lines[1]);
        Assert.Equal("two_point_rotation,two_point,2026-12-24T09:30:15.2500000Z,fail,false,12.5,,,,2,1,9,,,,,,", lines[3]);
        Assert.Equal("\"cube, \"\"rotation\"\"\",cube_rotation,2026-12-24T09:30:15.2500000Z,win,false,100,,,,,,,50;50,4;2,5000.25,50.0025,,", lines[5]);
    }

    [Theory]
    [InlineData("scene,kind\r\n", "line 1")]
    [InlineData("HEADER\r\na,spinning,2026-12-24T00:00:00.0000000Z,win,false,1,,,,,,,,,,,,\r\n", "row 2: unknown kind")]
    [InlineData("HEADER\r\na,triangle,2026-12-24T00:00:00.0000000Z,won,false,1,,,,,,,,,,,,\r\n", "row 2: unknown result")]
    [InlineData("HEADER\r\na,triangle,2026-12-24T00:00:00.0000000Z,win,false,quick,,,,,,,,,,,,\r\n", "row 2: 'quick' is not a number")]
    [InlineData("HEADER\r\na,one_point,2026-12-24T00:00:00.0000000Z,win,false,1,1,2;3,1,,,,,,,,,\r\n", "row 2: 1 settle times for 2 rings")]
    [InlineData("HEADER\r\na,triangle\r\n", "row 2: 2 cells")]
    [InlineData("HEADER\r\n\"a,triangle\r\n", "a quoted cell is not closed")]
    public void A_file_that_is_not_a_record_export_is_refused_with_where(string text, string message)
    {
        text = text.Replace("HEADER", string.Join(',', RecordCsv.Columns), StringComparison.Ordinal);
        var exception = Assert.Throws<FormatException>(() => RecordCsv.Read(text));
        Assert.StartsWith(message, exception.Message, StringComparison.Ordinal);
    }
}
