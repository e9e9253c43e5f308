using SQLitePCL;

namespace Turnwise.Record.Sqlite;

/// <summary>
/// One prepared statement: its values bound by their $name, then stepped row by row with the row's columns
/// read, or run to its end. Every parameter needs a value before the first step. Reading a column that holds
/// NULL as a value is refused; the OrNull reads give null for it. Disposing the statement finalizes it.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly sqlite3_stmt _handle;
    private readonly string _quoted;
    // Whether each parameter (its index less one) has a value; values stay bound from one run to the next.
    private readonly bool[] _bound;
    private bool _stepped;

    internal SqliteStatement(SqliteConnection connection, sqlite3_stmt handle, string quoted)
    {
        _connection = connection;
        _handle = handle;
        _quoted = quoted;
        _bound = new bool[raw.sqlite3_bind_parameter_count(handle)];
    }

    // A name the statement does not use is passed over: of the statements of one text, each binds the values it uses.
    public void Bind(string name, long? value)
    {
        if (IndexOf(name) is { } index)
            Bound(name, index, value is { } number ? raw.sqlite3_bind_int64(_handle, index, number) : raw.sqlite3_bind_null(_handle, index));
    }

    public void Bind(string name, double? value)
    {
        if (IndexOf(name) is { } index)
            Bound(name, index, value is { } number ? raw.sqlite3_bind_double(_handle, index, number) : raw.sqlite3_bind_null(_handle, index));
    }

    /// <summary>Binds true as 1 and false as 0.</summary>
    public void Bind(string name, bool? value) => Bind(name, value is { } flag ? (long?)(flag ? 1 : 0) : null);

    public void Bind(string name, string? value)
    {
        if (IndexOf(name) is { } index)
            Bound(name, index, value is null ? raw.sqlite3_bind_null(_handle, index) : raw.sqlite3_bind_text(_handle, index, value));
    }

    /// <summary>Steps to the next row: true while there is one, false once the statement is done.</summary>
    public bool Step()
    {
        if (!_stepped)
        {
            RequireEveryValue();
            _stepped = true;
        }
        var resultCode = raw.sqlite3_step(_handle);
        return resultCode switch
        {
            raw.SQLITE_ROW => true,
            raw.SQLITE_DONE => false,
            _ => throw _connection.Failure($"Could not run {_quoted}", resultCode),
        };
    }

    /// <summary>Runs the statement to its end, passing over any rows, and readies it for new values and another run.</summary>
    public void Run()
    {
        while (Step())
        {
        }
        raw.sqlite3_reset(_handle);
        _stepped = false;
    }

    /// <summary>Runs the statement to its end and gives the first column of its first row.</summary>
    public long Scalar()
    {
        if (!Step())
            throw new InvalidOperationException($"{_quoted} gave no row.");
        var value = Int64(0);
        while (Step())
        {
        }
        return value;
    }

    public bool IsNull(int column) => raw.sqlite3_column_type(_handle, column) == raw.SQLITE_NULL;

    public long Int64(int column) => raw.sqlite3_column_int64(_handle, NotNull(column));

    public int Int32(int column) => checked((int)Int64(column));

    public double Double(int column) => raw.sqlite3_column_double(_handle, NotNull(column));

    public float Single(int column) => (float)Double(column);

    /// <summary>Any number but 0 is true.</summary>
    public bool Boolean(int column) => Int64(column) != 0;

    public string Text(int column) => raw.sqlite3_column_text(_handle, NotNull(column)).utf8_to_string();

    public int? Int32OrNull(int column) => IsNull(column) ? null : Int32(column);

    public float? SingleOrNull(int column) => IsNull(column) ? null : Single(column);

    public bool? BooleanOrNull(int column) => IsNull(column) ? null : Boolean(column);

    public string? TextOrNull(int column) => IsNull(column) ? null : Text(column);

    public void Dispose() => _handle.Dispose();

    private int? IndexOf(string name) => raw.sqlite3_bind_parameter_index(_handle, name) is var index and > 0 ? index : null;

    private void Bound(string name, int index, int resultCode)
    {
        if (resultCode != raw.SQLITE_OK)
            throw _connection.Failure($"Could not bind {name} of {_quoted}", resultCode);
        _bound[index - 1] = true;
    }

    private void RequireEveryValue()
    {
        var missing = Array.IndexOf(_bound, false);
        if (missing >= 0)
            throw new InvalidOperationException($"{_quoted} has no value for {raw.sqlite3_bind_parameter_name(_handle, missing + 1).utf8_to_string()}.");
    }

    private int NotNull(int column) =>
        IsNull(column) ? throw new InvalidOperationException($"Column {column} of {_quoted} is NULL.") : column;
}
