namespace Turnwise.Record;

/// <summary>The record of the current run, opened from its engine's data directory on first use, or begun early on another thread.</summary>
public static class TrainingRecord
{
    public static RecordBook Current
    {
        get
        {
            var run = GameRun.Current;
            return run.Record ??= TakeOpened(run) ?? RecordBook.Open(run.Engine.Application.PersistentDataPath, run.Engine.Log);
        }
    }

    /// <summary>
    /// Starts opening the record on another thread, so that it is ready when a screen first asks for
    /// it; what the opening reports reaches the log then, on the thread that asks.
    /// </summary>
    public static void StartOpening()
    {
        var run = GameRun.Current;
        if (run.Record is not null || run.RecordOpening is not null)
            return;
        var directory = run.Engine.Application.PersistentDataPath;
        var log = run.Engine.Log;
        run.RecordOpening = Task.Run(() => RecordBook.OpenAway(directory, log));
    }

    /// <summary>Waits for a pending write; the executable calls it before it exits.</summary>
    public static void Flush()
    {
        if (GameRun.CurrentOrNone is not { } run)
            return;
        run.Record ??= TakeOpened(run);
        run.Record?.Flush();
    }

    /// <summary>Writes the record out and closes it; the next use opens it again from the data directory.</summary>
    internal static void Reset()
    {
        if (GameRun.CurrentOrNone is { } run)
            Close(run);
    }

    /// <summary>Writes the run's record out and closes it, one still opening included.</summary>
    internal static void Close(GameRun run)
    {
        (run.Record ?? TakeOpened(run))?.Dispose();
        run.Record = null;
    }

    private static RecordBook? TakeOpened(GameRun run)
    {
        if (run.RecordOpening is not { } opening)
            return null;
        run.RecordOpening = null;
        var book = opening.GetAwaiter().GetResult();
        book.ReleaseNotices();
        return book;
    }
}
