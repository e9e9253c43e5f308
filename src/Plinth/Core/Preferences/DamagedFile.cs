using System.Globalization;

namespace Plinth.Core;

/// <summary>
/// Moves a data file that could not be read out of the way under a dated name beside it, so the
/// player's old content stays on disk to be looked at, and keeps only the newest few such copies.
/// </summary>
public static class DamagedFile
{
    public const string Infix = ".damaged-";

    /// <summary>Older damaged copies of one file beyond this many are deleted.</summary>
    public const int KeptCopies = 5;

    /// <summary>Moves <paramref name="path"/> aside and returns where it went.</summary>
    /// <exception cref="IOException">The file could not be moved; it is where it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The file could not be moved; it is where it was.</exception>
    public static string SetAside(string path, Log log)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var asidePath = path + Infix + stamp;
        File.Move(path, asidePath);
        PruneCopies(path, log);
        return asidePath;
    }

    // The stamps sort by time, so the names sort oldest first.
    private static void PruneCopies(string path, Log log)
    {
        var directory = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        var copies = Directory.GetFiles(directory, System.IO.Path.GetFileName(path) + Infix + "*").Order(StringComparer.Ordinal).ToList();
        foreach (var copy in copies.Take(Math.Max(0, copies.Count - KeptCopies)))
        {
            try
            {
                File.Delete(copy);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Could not delete the old damaged copy {copy} ({exception.Message}).");
            }
        }
    }
}
