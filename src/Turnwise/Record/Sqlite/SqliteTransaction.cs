namespace Turnwise.Record.Sqlite;

/// <summary>
/// A transaction that takes the right to write when it begins, so a writer elsewhere is waited for then
/// rather than found halfway. Disposed without <see cref="Commit"/>, as when an exception leaves it, it is
/// rolled back.
/// </summary>
internal sealed class SqliteTransaction : IDisposable
{
    private readonly SqliteConnection _connection;
    private bool _committed;

    internal SqliteTransaction(SqliteConnection connection)
    {
        connection.Execute("BEGIN IMMEDIATE");
        _connection = connection;
    }

    public void Commit()
    {
        _connection.Execute("COMMIT");
        _committed = true;
    }

    public void Dispose()
    {
        // After some failures SQLite has rolled the transaction back itself.
        if (!_committed && _connection.InTransaction)
            _connection.Execute("ROLLBACK");
    }
}
