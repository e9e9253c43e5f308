using Plinth.Core;

namespace Turnwise.Record;

/// <summary>
/// The player's training record as the game uses it: record.db, asked for what a screen shows, with every
/// new play written in the background. An older record.json is moved in once. It never touches the
/// preference store. Nothing here grows with the record but the file itself.
/// </summary>
public sealed class RecordBook : IDisposable
{
    public const string ExportFileName = "record.csv";

    private readonly RecordDatabaseFile _file;
    private readonly RecordNotices _notices;
    // The best of each level, read once: a play's best change is known the moment it ends, without waiting for its write.
    private readonly Dictionary<string, float?> _bests = new(StringComparer.Ordinal);
    private RecordDatabase _database;
    private RecordWriter _writer;
    private Task<string>? _check;

    private RecordBook(RecordDatabaseFile file, RecordNotices notices)
    {
        _file = file;
        _notices = notices;
        (_database, OnDisk) = file.Open();
        _writer = new RecordWriter(_database);
        if (OnDisk)
            _check = file.StartCheck();
        MoveJsonRecordIn();
        ReadBests();
    }

    /// <summary>Whether the plays go to record.db; otherwise this run keeps them in memory, as it said.</summary>
    public bool OnDisk { get; private set; }

    public string FilePath => _file.Path;

    /// <summary>Where the statistics screen's export goes: beside the record file.</summary>
    public string ExportPath => Path.Combine(_file.Directory, ExportFileName);

    public static RecordBook Open(string directory, Log log, TextWriter? errors = null)
    {
        var notices = new RecordNotices(log, errors);
        return new RecordBook(new RecordDatabaseFile(directory, notices), notices);
    }

    /// <summary>Adds a finished play and starts writing it; returns how the play stands against the best.</summary>
    public BestChange Add(PlayRow play)
    {
        CheckHealth();
        ReportWriteProblems();
        foreach (var unsaved in _writer.TakeUnsaved())
            _writer.Write(unsaved);
        var before = BestOf(play.Scene);
        var beaten = play.CountsForBest && (before is not { } old || BestRule.IsBetter(play.Kind, play.Seconds, old));
        if (beaten)
            _bests[play.Scene] = play.Seconds;
        _writer.Write(play);
        return new BestChange(beaten ? play.Seconds : before, beaten);
    }

    /// <summary>The level's best time: the longest survival or the fastest win; none before a play that counts.</summary>
    public float? BestOf(string scene) => _bests.GetValueOrDefault(scene);

    /// <summary>Every level played, in the order of its first play, the last play included.</summary>
    public IReadOnlyList<LevelFigures> Levels() => Read(db => db.Levels(), []);

    /// <summary>The level's last play with all its figures.</summary>
    public PlayRow? LastPlayOf(LevelFigures level) => Read(db => db.Play(level.LastPlayId), null);

    /// <summary>The level's days with plays among the <paramref name="lastDays"/> days up to <paramref name="today"/>, or all of them.</summary>
    public IReadOnlyList<DayFigures> DaysOf(string scene, int? lastDays, DateOnly today) =>
        Read(db => db.Days(scene, lastDays is { } days ? today.AddDays(1 - days) : null), []);

    /// <summary>Days in a row with a play, up to today (or yesterday, while today is still open).</summary>
    public int Streak(DateOnly today) => Read(db => db.Streak(today), 0);

    /// <summary>Writes a finished block of practice; a block that could not be written is reported, and the practice goes on.</summary>
    public void AddPractice(PracticeBlockRow block)
    {
        CheckHealth();
        try
        {
            _database.AddPractice(block);
        }
        catch (RecordDatabaseException exception)
        {
            _notices.Report($"Could not write a block of practice to the training record {FilePath} ({exception.Message}).");
        }
    }

    /// <summary>The newest block's threshold of each kind practised.</summary>
    public IReadOnlyDictionary<PlayKind, (float Threshold, bool Estimate)> LastThresholds() => Read(db => db.LastThresholds(), []);

    /// <summary>The kind's days with practice among the <paramref name="lastDays"/> days up to <paramref name="today"/>, or all of them.</summary>
    public IReadOnlyList<DayFigures> PracticeDaysOf(PlayKind kind, int? lastDays, DateOnly today) =>
        Read(db => db.PracticeDays(kind, lastDays is { } days ? today.AddDays(1 - days) : null), []);

    public long PlayCount() => Read(db => db.PlayCount(), 0L);

    /// <summary>Every play, oldest first, read from the record as it is walked.</summary>
    public IEnumerable<PlayRow> ReadPlays()
    {
        Flush();
        return _database.ReadPlays();
    }

    /// <summary>Waits for the record to be written; before the game quits and wherever a reader needs the newest plays.</summary>
    public void Flush()
    {
        _writer.Flush();
        ReportWriteProblems();
    }

    /// <summary>Waits for the check of the file begun at the start, and sets a damaged file aside now rather than at its next use.</summary>
    public void CompleteCheck()
    {
        _check?.Wait();
        CheckHealth();
    }

    /// <summary>
    /// Writes every play as CSV to <paramref name="path"/> and their items beside it (FILE.items.csv),
    /// each atomically; the reason when it could not.
    /// </summary>
    public string? TryExport(string path)
    {
        // A folder that does not exist is a mistyped path, not one to make.
        try
        {
            CompleteCheck();
            Flush();
            AtomicFile.Write(path, RecordCsv.ToBytes(_database.ReadPlays()));
            AtomicFile.Write(ItemsCsv.PathBeside(path), ItemsCsv.ToBytes(_database.ReadItems(), _database.ReadPracticeItems()));
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or RecordDatabaseException)
        {
            return $"Could not write {path} ({exception.Message}).";
        }
    }

    public void Dispose()
    {
        Flush();
        _check?.Wait();
        _database.Dispose();
    }

    private void MoveJsonRecordIn()
    {
        var json = new RecordJsonFile(_file.Directory, _notices);
        if (!json.Exists)
            return;
        try
        {
            // A move killed after its commit but before the rename: the plays are in, only the rename is left.
            if (!OnDisk || !_database.HasMoved(RecordJsonFile.FileName))
            {
                if (json.Load() is not { } plays)
                    return;
                // In memory the file stays where it is: it is still the only place its plays are kept.
                _database.AddAll(plays, OnDisk ? [RecordJsonFile.FileName] : []);
                if (!OnDisk)
                    return;
            }
            json.MarkMoved();
        }
        catch (Exception exception) when (exception is RecordDatabaseException or IOException or UnauthorizedAccessException)
        {
            _notices.Report($"Could not move the training record {json.Path} into {FilePath} ({exception.Message}); it stays where it is and is tried again at the next start.");
        }
    }

    private void ReadBests()
    {
        _bests.Clear();
        foreach (var level in Read(db => db.Levels(), []))
            _bests[level.Scene] = level.Best;
    }

    private T Read<T>(Func<RecordDatabase, T> read, T none)
    {
        Flush();
        CheckHealth();
        try
        {
            return read(_database);
        }
        catch (RecordDatabaseException exception) when (RecordDatabaseFile.IsDamage(exception) && OnDisk)
        {
            Salvage(exception.Message);
            return read(_database);
        }
        catch (RecordDatabaseException exception)
        {
            _notices.Report($"Could not read the training record {FilePath} ({exception.Message}).");
            return none;
        }
    }

    // The check runs beside the game from the start; what it found is acted on at the next use of the record.
    private void CheckHealth()
    {
        if (_check is not { IsCompleted: true } check)
            return;
        _check = null;
        if (check.Result != "ok")
            Salvage(check.Result);
    }

    private void Salvage(string finding)
    {
        _check?.Wait();
        _check = null;
        _writer.Flush();
        var unsaved = _writer.TakeUnsaved();
        _database.Dispose();
        (_database, OnDisk) = _file.Salvage(finding);
        _writer = new RecordWriter(_database);
        foreach (var play in unsaved)
            _writer.Write(play);
        _writer.Flush();
        ReadBests();
    }

    private void ReportWriteProblems()
    {
        foreach (var problem in _writer.TakeProblems())
            _notices.Report(problem);
    }
}
