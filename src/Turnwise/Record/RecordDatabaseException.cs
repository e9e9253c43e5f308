namespace Turnwise.Record;

/// <summary>
/// The record database could not do what it was asked: SQLite refused to open, prepare, bind, run or close,
/// or the record holds something this version cannot read. The codes are SQLite's (0 when the game
/// itself found the record unreadable).
/// </summary>
public sealed class RecordDatabaseException : Exception
{
    public RecordDatabaseException(string message) : base(message)
    {
    }

    /// <summary>What failed (<paramref name="operation"/>, such as "Could not open the database") and SQLite's own account of it.</summary>
    public RecordDatabaseException(string operation, int resultCode, int extendedResultCode, string sqliteMessage)
        : base($"{operation}: {sqliteMessage} (SQLite error {CodesOf(resultCode, extendedResultCode)})")
    {
        ResultCode = resultCode;
        ExtendedResultCode = extendedResultCode;
        SqliteMessage = sqliteMessage;
    }

    /// <summary>SQLite's primary result code, such as 11 for a damaged file or 5 for one another program holds.</summary>
    public int ResultCode { get; }

    /// <summary>The extended result code, which says more (an I/O error's kind, for one); the primary code in its low byte.</summary>
    public int ExtendedResultCode { get; }

    /// <summary>SQLite's message for the failure; empty when the game found the problem itself.</summary>
    public string SqliteMessage { get; } = "";

    private static string CodesOf(int resultCode, int extendedResultCode) =>
        extendedResultCode == resultCode ? $"{resultCode}" : $"{resultCode}, extended {extendedResultCode}";
}
