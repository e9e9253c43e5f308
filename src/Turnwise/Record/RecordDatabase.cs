using System.Globalization;
using Turnwise.Kinds;
using Turnwise.Practice;
using Turnwise.Record.Sqlite;

namespace Turnwise.Record;

/// <summary>
/// One open record database (a file in WAL mode, or one in memory) and every statement the game runs on
/// it. One connection serves the writer's thread and the main thread in turn.
/// </summary>
public sealed class RecordDatabase : IDisposable
{
    private const string PlayColumns =
        "id, scene, kind, started_utc, result, back_key, seconds, rings_hit, rocks_cut, rocks_missed, cuts, degrees_turned, pieces_placed, misdrops";

    private const string ItemColumns = "play_id, item, seq, seconds, angle, moves, correct, shown, answer, level, result";

    // How long a statement waits for a file another connection holds before it fails as busy.
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    private RecordDatabase(SqliteConnection connection, int version)
    {
        _connection = connection;
        Version = version;
    }

    /// <summary>The schema version the file was made with; a newer one than <see cref="RecordSchema.Version"/> is never written.</summary>
    public int Version { get; }

    /// <summary>Opens the file, making the tables if it has none yet; read-only, it only reads what is there.</summary>
    /// <exception cref="RecordDatabaseException">The file is no database, is damaged where it was read, or is locked.</exception>
    public static RecordDatabase OpenFile(string path, bool readOnly = false) =>
        Open(SqliteConnection.OpenFile(path, readOnly, BusyTimeout), wal: !readOnly, readOnly);

    public static RecordDatabase InMemory() => Open(SqliteConnection.InMemory(), wal: false, readOnly: false);

    private static RecordDatabase Open(SqliteConnection connection, bool wal, bool readOnly)
    {
        try
        {
            // Reading the schema reads the file's first pages: a file that is no database fails here.
            Scalar(connection, "SELECT count(*) FROM sqlite_master");
            var version = checked((int)Scalar(connection, "PRAGMA user_version"));
            if (version > RecordSchema.Version || readOnly)
                return new RecordDatabase(connection, version);
            if (wal)
            {
                connection.Execute("PRAGMA journal_mode = WAL");
                // Each commit reaches the disk before the next play: a kill or a power cut loses at most the play being written.
                connection.Execute("PRAGMA synchronous = FULL");
            }
            if (version < RecordSchema.Version)
            {
                using var transaction = connection.BeginTransaction();
                connection.Execute(version == 0 ? RecordSchema.Create : RecordSchema.Practice);
                connection.Execute($"PRAGMA user_version = {RecordSchema.Version}");
                transaction.Commit();
                version = RecordSchema.Version;
            }
            return new RecordDatabase(connection, version);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public bool IsNewer => Version > RecordSchema.Version;

    /// <summary>"ok", or what <c>PRAGMA quick_check</c> found wrong.</summary>
    public string QuickCheck()
    {
        lock (_gate)
        {
            using var check = _connection.Prepare("PRAGMA quick_check");
            var findings = new List<string>();
            while (check.Step() && findings.Count < 3)
                findings.Add(check.Text(0));
            return string.Join("; ", findings);
        }
    }

    /// <summary>Adds one play, its items and its totals, in one transaction.</summary>
    public void Add(PlayRow play)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            Insert(play);
            transaction.Commit();
        }
    }

    public bool HasMoved(string file)
    {
        lock (_gate)
        {
            using var count = _connection.Prepare("SELECT count(*) FROM moved_files WHERE name = $name");
            count.Bind("$name", file);
            return count.Scalar() > 0;
        }
    }

    /// <summary>Every level played, in the order of its first play.</summary>
    public List<LevelFigures> Levels()
    {
        lock (_gate)
        {
            using var rows = _connection.Prepare("SELECT scene, kind, plays, wins, best, last_play FROM levels ORDER BY first_play");
            var levels = new List<LevelFigures>();
            while (rows.Step())
                levels.Add(new LevelFigures(rows.Text(0), KindOf(rows.Text(1)), rows.Int32(2), rows.Int32(3), rows.SingleOrNull(4), rows.Int64(5)));
            return levels;
        }
    }

    public long PlayCount()
    {
        lock (_gate)
            return Scalar(_connection, "SELECT coalesce(sum(plays), 0) FROM levels");
    }

    /// <summary>One play with its items; none when there is no play of that id.</summary>
    public PlayRow? Play(long id)
    {
        lock (_gate)
        {
            using var row = _connection.Prepare($"SELECT {PlayColumns} FROM plays WHERE id = $id");
            row.Bind("$id", id);
            if (!row.Step())
                return null;
            var play = PlayOf(row);
            using var items = _connection.Prepare($"SELECT {ItemColumns} FROM items WHERE play_id = $id ORDER BY item, seq");
            items.Bind("$id", id);
            var list = new List<PlayItem>();
            while (items.Step())
                list.Add(ItemOf(items));
            return PlayItems.With(play, list);
        }
    }

    /// <summary>The level's days with plays from <paramref name="from"/> on (all days without it), oldest first.</summary>
    public List<DayFigures> Days(string scene, DateOnly? from)
    {
        lock (_gate)
        {
            using var rows = _connection.Prepare("SELECT day, plays, best, measure_sum, measure_weight FROM days WHERE scene = $scene AND day >= $from ORDER BY day");
            rows.Bind("$scene", scene);
            rows.Bind("$from", from?.DayNumber ?? 0);
            var days = new List<DayFigures>();
            while (rows.Step())
            {
                var weight = rows.Double(4);
                days.Add(new DayFigures(DateOnly.FromDayNumber(rows.Int32(0)), rows.Int32(1), rows.SingleOrNull(2),
                    weight > 0 ? (float)(rows.Double(3) / weight) : null));
            }
            return days;
        }
    }

    /// <summary>The days in a row, ending today or yesterday, on which any level was played.</summary>
    public int Streak(DateOnly today)
    {
        lock (_gate)
        {
            using var rows = _connection.Prepare("SELECT DISTINCT day FROM days WHERE day <= $today ORDER BY day DESC");
            rows.Bind("$today", today.DayNumber);
            // A streak still stands on a day not yet played: it ends only once a whole day passed without a play.
            var expected = today.DayNumber;
            var streak = 0;
            while (rows.Step())
            {
                var day = rows.Int32(0);
                if (streak == 0 && day == today.DayNumber - 1)
                    expected = day;
                if (day != expected)
                    break;
                streak++;
                expected--;
            }
            return streak;
        }
    }

    /// <summary>Every play with its items, oldest first, read as it is walked.</summary>
    public IEnumerable<PlayRow> ReadPlays()
    {
        // Held while the caller walks the plays, on the caller's thread.
        _gate.Enter();
        try
        {
            using var plays = _connection.Prepare($"SELECT {PlayColumns} FROM plays ORDER BY id");
            using var items = _connection.Prepare($"SELECT {ItemColumns} FROM items ORDER BY play_id, item, seq");
            var hasItem = items.Step();
            var list = new List<PlayItem>();
            while (plays.Step())
            {
                var id = plays.Int64(0);
                list.Clear();
                while (hasItem && items.Int64(0) < id)
                    hasItem = items.Step();
                while (hasItem && items.Int64(0) == id)
                {
                    list.Add(ItemOf(items));
                    hasItem = items.Step();
                }
                yield return PlayItems.With(PlayOf(plays), list);
            }
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>Every item with the position of its play (1 for the oldest), in the order of the plays.</summary>
    public IEnumerable<(long Play, PlayItem Item)> ReadItems()
    {
        _gate.Enter();
        try
        {
            using var rows = _connection.Prepare($"""
                SELECT p.position, {ItemColumns} FROM items
                JOIN (SELECT id, row_number() OVER (ORDER BY id) AS position FROM plays) AS p ON p.id = items.play_id
                ORDER BY play_id, item, seq
                """);
            while (rows.Step())
                yield return (rows.Int64(0), ItemOf(rows, first: 1));
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>The ids of the plays, oldest first, as far as they can be read.</summary>
    public List<long> PlayIds()
    {
        lock (_gate)
        {
            var ids = new List<long>();
            try
            {
                using var rows = _connection.Prepare("SELECT id FROM plays ORDER BY id");
                while (rows.Step())
                    ids.Add(rows.Int64(0));
            }
            catch (RecordDatabaseException)
            {
                // Damage part of the way: the ids before it still count.
            }
            return ids;
        }
    }

    /// <summary>The names of the older record files already taken in.</summary>
    public List<string> MovedFiles()
    {
        lock (_gate)
        {
            using var rows = _connection.Prepare("SELECT name FROM moved_files ORDER BY name");
            var names = new List<string>();
            while (rows.Step())
                names.Add(rows.Text(0));
            return names;
        }
    }

    /// <summary>Adds plays, in order, and the notes of files taken in, in one transaction.</summary>
    public void AddAll(IEnumerable<PlayRow> plays, IEnumerable<string> movedFiles)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            foreach (var play in plays)
                Insert(play);
            foreach (var name in movedFiles)
                NoteMoved(name);
            transaction.Commit();
        }
    }

    /// <summary>Adds one block of practice and its items, in one transaction.</summary>
    public void AddPractice(PracticeBlockRow block)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            using var insert = _connection.Prepare("""
                INSERT INTO practice_blocks (kind, started_utc, day, start_level, threshold, estimate)
                VALUES ($kind, $started, $day, $start, $threshold, $estimate) RETURNING id
                """);
            insert.Bind("$kind", block.Kind.FileName());
            insert.Bind("$started", block.StartedUtc.ToUniversalTime().Ticks);
            insert.Bind("$day", DayOf(block.StartedUtc).DayNumber);
            insert.Bind("$start", block.StartLevel);
            insert.Bind("$threshold", block.Threshold);
            insert.Bind("$estimate", block.ThresholdIsEstimate);
            var id = insert.Scalar();
            using var item = _connection.Prepare("INSERT INTO practice_items (block_id, seq, level, correct, seconds) VALUES ($block, $seq, $level, $correct, $seconds)");
            for (var seq = 0; seq < block.Items.Count; seq++)
            {
                var each = block.Items[seq];
                item.Bind("$block", id);
                item.Bind("$seq", seq);
                item.Bind("$level", each.Level);
                item.Bind("$correct", each.Right);
                item.Bind("$seconds", each.Seconds);
                item.Run();
            }
            transaction.Commit();
        }
    }

    /// <summary>The threshold of the newest block of each kind practised, and whether it was an estimate.</summary>
    public Dictionary<PlayKind, (float Threshold, bool Estimate)> LastThresholds()
    {
        lock (_gate)
        {
            using var rows = _connection.Prepare("SELECT kind, threshold, estimate FROM practice_blocks WHERE id IN (SELECT max(id) FROM practice_blocks GROUP BY kind)");
            var last = new Dictionary<PlayKind, (float, bool)>();
            while (rows.Step())
            {
                if (PlayKinds.TryParse(rows.Text(0), out var kind))
                    last[kind] = (rows.Single(1), rows.Boolean(2));
            }
            return last;
        }
    }

    /// <summary>
    /// The kind's days with practice from <paramref name="from"/> on (all days without it), oldest first:
    /// the blocks as the day's plays and the mean of their thresholds as its measure.
    /// </summary>
    public List<DayFigures> PracticeDays(PlayKind kind, DateOnly? from)
    {
        lock (_gate)
        {
            using var rows = _connection.Prepare("SELECT day, count(*), avg(threshold) FROM practice_blocks WHERE kind = $kind AND day >= $from GROUP BY day ORDER BY day");
            rows.Bind("$kind", kind.FileName());
            rows.Bind("$from", from?.DayNumber ?? 0);
            var days = new List<DayFigures>();
            while (rows.Step())
                days.Add(new DayFigures(DateOnly.FromDayNumber(rows.Int32(0)), rows.Int32(1), null, rows.Single(2)));
            return days;
        }
    }

    /// <summary>Every practice item with the position of its block (1 for the oldest), in the order of the blocks.</summary>
    public IEnumerable<(long Block, PlayItem Item)> ReadPracticeItems()
    {
        _gate.Enter();
        try
        {
            using var rows = _connection.Prepare("""
                SELECT b.position, seq, level, correct, seconds FROM practice_items
                JOIN (SELECT id, row_number() OVER (ORDER BY id) AS position FROM practice_blocks) AS b ON b.id = practice_items.block_id
                ORDER BY block_id, seq
                """);
            while (rows.Step())
            {
                yield return (rows.Int64(0), new PlayItem(PlayItem.Practice, rows.Int32(1), Seconds: rows.Single(4),
                    Correct: rows.Boolean(3), Level: rows.Int32(2).ToString(CultureInfo.InvariantCulture)));
            }
        }
        finally
        {
            _gate.Exit();
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    private void NoteMoved(string name)
    {
        using var note = _connection.Prepare("INSERT OR IGNORE INTO moved_files (name) VALUES ($name)");
        note.Bind("$name", name);
        note.Run();
    }

    private void Insert(PlayRow play)
    {
        using var insert = _connection.Prepare("""
            INSERT INTO plays (scene, kind, started_utc, day, result, back_key, seconds, rings_hit, rocks_cut, rocks_missed, cuts, degrees_turned, pieces_placed, misdrops)
            VALUES ($scene, $kind, $started, $day, $result, $back, $seconds, $rings, $rocks, $missed, $cuts, $turned, $pieces, $misdrops)
            RETURNING id
            """);
        insert.Bind("$scene", play.Scene);
        insert.Bind("$kind", play.Kind.FileName());
        insert.Bind("$started", play.StartedUtc.ToUniversalTime().Ticks);
        insert.Bind("$day", DayOf(play.StartedUtc).DayNumber);
        insert.Bind("$result", ResultName(play.Result));
        insert.Bind("$back", play.BackKey);
        insert.Bind("$seconds", play.Seconds);
        insert.Bind("$rings", play.RingsHit);
        insert.Bind("$rocks", play.RocksCut);
        insert.Bind("$missed", play.RocksMissed);
        insert.Bind("$cuts", play.Cuts);
        insert.Bind("$turned", play.DegreesTurned);
        insert.Bind("$pieces", play.PiecesPlaced);
        insert.Bind("$misdrops", play.Misdrops);
        var id = insert.Scalar();

        using (var item = _connection.Prepare($"INSERT INTO items ({ItemColumns}) VALUES ($play, $item, $seq, $seconds, $angle, $moves, $correct, $shown, $answer, $level, $result)"))
        {
            foreach (var each in PlayItems.Of(play))
            {
                item.Bind("$play", id);
                item.Bind("$item", each.Item);
                item.Bind("$seq", each.Index);
                item.Bind("$seconds", each.Seconds);
                item.Bind("$angle", each.Angle);
                item.Bind("$moves", each.Moves);
                item.Bind("$correct", each.Correct);
                item.Bind("$shown", each.Shown);
                item.Bind("$answer", each.Answer);
                item.Bind("$level", each.Level);
                item.Bind("$result", each.Result);
                item.Run();
            }
        }

        // The better of two bests, by the kind's rule; a play that cannot be a best leaves the best as it was.
        const string Better = "CASE WHEN excluded.best IS NULL THEN best WHEN best IS NULL THEN excluded.best WHEN $survival THEN max(best, excluded.best) ELSE min(best, excluded.best) END";
        var (sum, weight) = LevelKinds.Of(play.Kind).DayMeasure(play);
        // Two statements, run in turn; each takes the values it uses.
        _connection.Execute($"""
            INSERT INTO levels (scene, kind, plays, wins, best, first_play, last_play) VALUES ($scene, $kind, 1, $win, $best, $id, $id)
            ON CONFLICT (scene) DO UPDATE SET kind = excluded.kind, plays = plays + 1, wins = wins + excluded.wins, best = {Better}, last_play = excluded.last_play;
            INSERT INTO days (scene, day, plays, best, measure_sum, measure_weight) VALUES ($scene, $day, 1, $best, $sum, $weight)
            ON CONFLICT (scene, day) DO UPDATE SET plays = plays + 1, best = {Better},
                measure_sum = measure_sum + excluded.measure_sum, measure_weight = measure_weight + excluded.measure_weight;
            """, totals =>
        {
            totals.Bind("$scene", play.Scene);
            totals.Bind("$kind", play.Kind.FileName());
            totals.Bind("$win", play.Result == PlayResult.Win ? 1 : 0);
            totals.Bind("$best", play.CountsForBest ? play.Seconds : null);
            totals.Bind("$survival", play.Kind.IsSurvival());
            totals.Bind("$id", id);
            totals.Bind("$day", DayOf(play.StartedUtc).DayNumber);
            totals.Bind("$sum", sum);
            totals.Bind("$weight", weight);
        });
    }

    /// <summary>The player's own calendar day on which a play started.</summary>
    public static DateOnly DayOf(DateTime startedUtc) => DateOnly.FromDateTime(startedUtc.ToUniversalTime().ToLocalTime());

    private static PlayRow PlayOf(SqliteStatement r) => new()
    {
        Scene = r.Text(1),
        Kind = KindOf(r.Text(2)),
        StartedUtc = new DateTime(r.Int64(3), DateTimeKind.Utc),
        Result = r.Text(4) == ResultName(PlayResult.Win) ? PlayResult.Win : PlayResult.Fail,
        BackKey = r.Boolean(5),
        Seconds = r.Single(6),
        RingsHit = r.Int32(7),
        RocksCut = r.Int32(8),
        RocksMissed = r.Int32(9),
        Cuts = r.Int32(10),
        DegreesTurned = r.Single(11),
        PiecesPlaced = r.Int32(12),
        Misdrops = r.Int32(13),
    };

    // Columns from the item's own; the play's id comes first and is read by the caller.
    private static PlayItem ItemOf(SqliteStatement r, int first = 0) => new(
        r.Text(first + 1),
        r.Int32(first + 2),
        Seconds: r.SingleOrNull(first + 3),
        Angle: r.SingleOrNull(first + 4),
        Moves: r.Int32OrNull(first + 5),
        Correct: r.BooleanOrNull(first + 6),
        Shown: r.TextOrNull(first + 7),
        Answer: r.TextOrNull(first + 8),
        Level: r.TextOrNull(first + 9),
        Result: r.TextOrNull(first + 10));

    private static PlayKind KindOf(string name) =>
        PlayKinds.TryParse(name, out var kind) ? kind : throw new RecordDatabaseException($"The record holds a play of an unknown kind '{name}'.");

    private static string ResultName(PlayResult result) => result == PlayResult.Win ? "win" : "fail";

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var statement = connection.Prepare(sql);
        return statement.Scalar();
    }
}
