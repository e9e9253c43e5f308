namespace Turnwise.Record;

/// <summary>The record of the current run, opened from its engine's data directory on first use.</summary>
public static class TrainingRecord
{
    public static RecordBook Current
    {
        get
        {
            var run = GameRun.Current;
            return run.Record ??= RecordBook.Open(run.Engine.Application.PersistentDataPath, run.Engine.Log);
        }
    }

    /// <summary>Waits for a pending write; the executable calls it before it exits.</summary>
    public static void Flush() => GameRun.CurrentOrNone?.Record?.Flush();

    /// <summary>Writes the record out and closes it; the next use opens it again from the data directory.</summary>
    internal static void Reset()
    {
        if (GameRun.CurrentOrNone is not { } run)
            return;
        run.Record?.Dispose();
        run.Record = null;
    }
}
