using System.Text;
using SQLitePCL;

namespace Turnwise.Record.Sqlite;

/// <summary>
/// One connection to an SQLite database, a file or one in memory, through SQLite's own functions. Nothing
/// is pooled: once disposed, the file is closed for good and can be moved or renamed at once. One thread at
/// a time: the caller takes turns.
/// </summary>
internal sealed class SqliteConnection : IDisposable
{
    private readonly sqlite3 _handle;

    // Loads the native library once, before the first connection, on whichever thread comes first.
    static SqliteConnection() => Batteries_V2.Init();

    private SqliteConnection(sqlite3 handle) => _handle = handle;

    /// <summary>
    /// Opens the file, made when it is missing unless <paramref name="readOnly"/>. A statement that finds the
    /// file locked by another connection tries again for up to <paramref name="busyTimeout"/>.
    /// </summary>
    public static SqliteConnection OpenFile(string path, bool readOnly, TimeSpan busyTimeout) =>
        Open(path, readOnly ? raw.SQLITE_OPEN_READONLY : raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, busyTimeout);

    /// <summary>A new, empty database in memory, gone when disposed; nothing else can lock it.</summary>
    public static SqliteConnection InMemory() => Open(":memory:", raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, TimeSpan.Zero);

    /// <summary>Whether a transaction is open; SQLite ends one itself after some failures.</summary>
    public bool InTransaction => raw.sqlite3_get_autocommit(_handle) == 0;

    /// <summary>Prepares a text of exactly one statement.</summary>
    public SqliteStatement Prepare(string sql)
    {
        ReadOnlySpan<byte> rest = Encoding.UTF8.GetBytes(sql);
        var statement = PrepareNext(ref rest) ?? throw new ArgumentException("The text holds no statement.", nameof(sql));
        if (rest.Trim(" \t\r\n;"u8).IsEmpty)
            return statement;
        statement.Dispose();
        throw new ArgumentException($"{Quote(sql)} holds more than one statement: run it with {nameof(Execute)}.", nameof(sql));
    }

    /// <summary>
    /// Runs every statement of the text in turn, each prepared once the one before it has run (so one may
    /// use a table the one before made). <paramref name="bind"/> gives each its values by name: those a
    /// statement does not use are left out of it.
    /// </summary>
    public void Execute(string sql, Action<SqliteStatement>? bind = null)
    {
        ReadOnlySpan<byte> rest = Encoding.UTF8.GetBytes(sql);
        while (!rest.IsEmpty)
        {
            using var statement = PrepareNext(ref rest);
            if (statement is null)
                continue;
            bind?.Invoke(statement);
            statement.Run();
        }
    }

    /// <summary>Begins a transaction that takes the right to write at once, waiting for it up to the busy timeout.</summary>
    public SqliteTransaction BeginTransaction() => new(this);

    /// <summary>The failure SQLite just reported on this connection, told as <paramref name="operation"/>.</summary>
    public RecordDatabaseException Failure(string operation, int resultCode) => Failure(_handle, operation, resultCode);

    /// <summary>
    /// Closes the connection; a second call does nothing. Its statements are disposed first: one left open
    /// would keep the file open until it is.
    /// </summary>
    public void Dispose()
    {
        if (_handle.IsInvalid)
            return;
        var resultCode = raw.sqlite3_close_v2(_handle);
        if (resultCode != raw.SQLITE_OK)
            throw new RecordDatabaseException("Could not close the database", resultCode, resultCode, raw.sqlite3_errstr(resultCode).utf8_to_string());
    }

    // A statement as messages name it: its first line, in quotes.
    private static string Quote(string sql) => $"\"{sql.TrimStart().Split('\n')[0].TrimEnd()}\"";

    private static SqliteConnection Open(string filename, int flags, TimeSpan busyTimeout)
    {
        var resultCode = raw.sqlite3_open_v2(filename, out var handle, flags, null);
        if (resultCode == raw.SQLITE_OK)
            resultCode = raw.sqlite3_busy_timeout(handle, (int)busyTimeout.TotalMilliseconds);
        if (resultCode == raw.SQLITE_OK)
            return new SqliteConnection(handle);
        var failure = Failure(handle, "Could not open the database", resultCode);
        handle.Dispose();
        throw failure;
    }

    private static RecordDatabaseException Failure(sqlite3 handle, string operation, int resultCode) =>
        new(operation, resultCode, raw.sqlite3_extended_errcode(handle), raw.sqlite3_errmsg(handle).utf8_to_string());

    // The first statement of the text, which is left holding what follows it; none where only blanks or comments were left.
    private SqliteStatement? PrepareNext(ref ReadOnlySpan<byte> sql)
    {
        var resultCode = raw.sqlite3_prepare_v2(_handle, sql, out var handle, out var tail);
        if (resultCode != raw.SQLITE_OK)
        {
            handle.Dispose();
            throw Failure($"Could not prepare {Quote(Encoding.UTF8.GetString(sql))}", resultCode);
        }
        var text = Encoding.UTF8.GetString(sql[..^tail.Length]);
        sql = tail;
        if (!handle.IsInvalid)
            return new SqliteStatement(this, handle, Quote(text));
        handle.Dispose();
        return null;
    }
}
