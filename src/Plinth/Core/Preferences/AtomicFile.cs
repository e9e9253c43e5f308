namespace Plinth.Core;

/// <summary>
/// Replaces a file's content so that a reader, or a process killed half way, only ever sees the old
/// content or the new one: the new bytes go to a temporary file beside it, reach the disk, and are
/// renamed over the old file in one step.
/// </summary>
public static class AtomicFile
{
    public static string TemporaryPathFor(string path) => path + ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporaryPath = TemporaryPathFor(path);
        using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            // Without this the rename can reach the disk before the data, and a crash leaves an empty file.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, path, overwrite: true);
    }

    /// <summary>Deletes the temporary file of an atomic write that never finished; the next write or start tries again.</summary>
    public static void DiscardUnfinishedWrite(string path)
    {
        try
        {
            File.Delete(TemporaryPathFor(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next write replaces it.
        }
    }
}
