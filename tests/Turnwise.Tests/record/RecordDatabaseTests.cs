using Microsoft.Data.Sqlite;
using Turnwise.Practice;
using Turnwise.Record;

namespace Turnwise.Tests.record;

/// <summary>record.db's own statements: every value and NULL read back as written, a play written whole or not at all, the file let go on dispose.</summary>
public sealed class RecordDatabaseTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("turnwise-record-database-");

    private string DatabasePath => Path.Combine(_data.FullName, RecordDatabaseFile.FileName);

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void Every_column_of_every_item_reads_back_as_written_its_nulls_included()
    {
        var plays = RecordSamples.OfEveryKind();
        using var database = RecordDatabase.InMemory();
        database.AddAll(plays, []);

        // In the record's order: by play, then by the item's sort and place.
        var written = plays.SelectMany((play, at) => PlayItems.Of(play)
            .OrderBy(item => item.Item, StringComparer.Ordinal).ThenBy(item => item.Index)
            .Select(item => (Play: at + 1L, Item: item)));
        Assert.Equal(written, database.ReadItems());
    }

    [Fact]
    public void A_play_whose_totals_cannot_be_written_leaves_nothing_of_itself()
    {
        RecordDatabase.OpenFile(DatabasePath).Dispose();
        // The day's totals are the last of a play's rows: the play, its items and its level's totals are in by then.
        Poke("CREATE TRIGGER no_days BEFORE INSERT ON days BEGIN SELECT RAISE(ABORT, 'no days today'); END");
        using var database = RecordDatabase.OpenFile(DatabasePath);

        var failure = Assert.Throws<RecordDatabaseException>(() => database.Add(RecordSamples.OfEveryKind()[0]));

        Assert.Equal((SQLitePCL.raw.SQLITE_CONSTRAINT, SQLitePCL.raw.SQLITE_CONSTRAINT_TRIGGER, "no days today"),
            (failure.ResultCode, failure.ExtendedResultCode, failure.SqliteMessage));
        Assert.Empty(database.ReadPlays());
        Assert.Empty(database.Levels());
    }

    [Fact]
    public void Walks_of_the_record_left_after_their_first_row_let_the_file_go_when_the_database_is_disposed()
    {
        var plays = RecordSamples.OfEveryKind();
        using (var database = RecordDatabase.OpenFile(DatabasePath))
        {
            database.AddAll(plays, []);
            database.AddPractice(new PracticeBlockRow(PlayKind.Mirror, RecordSamples.Start, 1, 2f, false, [new PracticeItem(1, true, 1f), new PracticeItem(2, false, 2f)]));

            Assert.Equal(plays[0].Scene, database.ReadPlays().First().Scene);
            Assert.Equal(PlayItem.Ring, database.ReadItems().First().Item.Item);
            Assert.Equal(PlayItem.Practice, database.ReadPracticeItems().First().Item.Item);
        }

        // Closed for good: the log of recent writes went into the file, which holds every play wherever it is moved.
        Assert.False(File.Exists(DatabasePath + "-wal"));
        var moved = DatabasePath + ".moved";
        File.Move(DatabasePath, moved);
        using var reopened = RecordDatabase.OpenFile(moved, readOnly: true);
        Assert.Equal(plays.Select(play => play.Scene), reopened.ReadPlays().Select(play => play.Scene));
    }

    // Changes the file behind the game's back, as another program would.
    private void Poke(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
