using Plinth.Core;

namespace Turnwise.Record;

/// <summary>
/// record.db in the data directory: opened for the record, checked, and set aside when damaged with what
/// still reads copied into a new one. A file this version must not or cannot write is left as it is, and
/// the run keeps its plays in a database in memory.
/// </summary>
public sealed class RecordDatabaseFile(string directory, RecordNotices notices)
{
    public const string FileName = "record.db";

    // SQLite's primary result codes.
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    public string Directory { get; } = directory;

    public string Path { get; } = System.IO.Path.Combine(directory, FileName);

    /// <summary>The record database, and whether it is the file (not one in memory).</summary>
    public (RecordDatabase Database, bool OnDisk) Open()
    {
        RecordDatabase database;
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            database = RecordDatabase.OpenFile(Path);
        }
        catch (RecordDatabaseException exception) when (IsDamage(exception))
        {
            return Salvage(exception.Message);
        }
        catch (RecordDatabaseException exception) when (exception.ResultCode is Busy or Locked)
        {
            return InMemory($"The training record {Path} is in use by another program ({exception.Message}); this run keeps its plays in memory only.");
        }
        catch (Exception exception) when (exception is RecordDatabaseException or IOException or UnauthorizedAccessException)
        {
            return InMemory($"Could not open the training record at {Path} ({exception.Message}); this run keeps its plays in memory only.");
        }
        if (!database.IsNewer)
            return (database, true);
        database.Dispose();
        return InMemory($"The training record {Path} was made by a newer Turnwise; this version will not change it. This run keeps its plays in memory only.");
    }

    /// <summary>Runs <c>PRAGMA quick_check</c> in the background on a connection of its own: "ok", or what it found.</summary>
    public Task<string> StartCheck() => Task.Run(() =>
    {
        try
        {
            using var check = RecordDatabase.OpenFile(Path, readOnly: true);
            return check.QuickCheck();
        }
        catch (RecordDatabaseException exception) when (IsDamage(exception))
        {
            return exception.Message;
        }
        catch (RecordDatabaseException)
        {
            // Busy or unreadable for the moment is no finding about the file itself.
            return "ok";
        }
    });

    /// <summary>
    /// Copies what still reads of the damaged file, play by play, into a new file, sets the damaged one
    /// aside and opens the new one. The caller has closed its own connection to the file.
    /// </summary>
    public (RecordDatabase Database, bool OnDisk) Salvage(string finding)
    {
        var salvagePath = Path + ".salvage";
        try
        {
            DeleteWithSidecars(salvagePath);
            int copied;
            using (var fresh = RecordDatabase.OpenFile(salvagePath))
                copied = CopyReadable(fresh);
            var asidePath = DamagedFile.SetAside(Path, notices.Log);
            // The damaged file's log of recent writes goes with it: left here, SQLite would replay it into the new file.
            MoveIfThere(Path + "-wal", asidePath + "-wal");
            DeleteIfThere(Path + "-shm");
            File.Move(salvagePath, Path);
            notices.Report($"The training record {Path} is damaged ({finding}); it was moved to {asidePath}, and the {copied} plays that could still be read were copied into a new record.");
            return (RecordDatabase.OpenFile(Path), true);
        }
        catch (Exception exception) when (exception is RecordDatabaseException or IOException or UnauthorizedAccessException)
        {
            return InMemory($"The training record {Path} is damaged ({finding}) and could not be set aside ({exception.Message}); it is left where it is and this run keeps its plays in memory only.");
        }
    }

    public static bool IsDamage(RecordDatabaseException exception) => exception.ResultCode is Corrupt or NotADatabase;

    // Read from a copy, so the damaged file is set aside exactly as it was found.
    private int CopyReadable(RecordDatabase fresh)
    {
        var readingPath = Path + ".reading";
        try
        {
            DeleteWithSidecars(readingPath);
            File.Copy(Path, readingPath);
            if (File.Exists(Path + "-wal"))
                File.Copy(Path + "-wal", readingPath + "-wal");
            SqliteHeader.FitPageCount(readingPath);
            return CopyReadable(readingPath, fresh);
        }
        finally
        {
            DeleteWithSidecars(readingPath);
        }
    }

    private static int CopyReadable(string damagedPath, RecordDatabase fresh)
    {
        RecordDatabase damaged;
        try
        {
            damaged = RecordDatabase.OpenFile(damagedPath, readOnly: true);
        }
        catch (RecordDatabaseException)
        {
            return 0;
        }
        using (damaged)
        {
            var plays = new List<PlayRow>();
            foreach (var id in damaged.PlayIds())
            {
                try
                {
                    if (damaged.Play(id) is { } play)
                        plays.Add(play);
                }
                catch (RecordDatabaseException)
                {
                    // This play's pages are gone; the next may still read.
                }
            }
            List<string> moved;
            try
            {
                moved = damaged.MovedFiles();
            }
            catch (RecordDatabaseException)
            {
                moved = [];
            }
            fresh.AddAll(plays, moved);
            return plays.Count;
        }
    }

    private (RecordDatabase, bool) InMemory(string reason)
    {
        notices.Report(reason);
        return (RecordDatabase.InMemory(), false);
    }

    private static void DeleteWithSidecars(string path)
    {
        DeleteIfThere(path);
        DeleteIfThere(path + "-wal");
        DeleteIfThere(path + "-shm");
    }

    private static void DeleteIfThere(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    private static void MoveIfThere(string from, string to)
    {
        if (File.Exists(from))
            File.Move(from, to);
    }
}
