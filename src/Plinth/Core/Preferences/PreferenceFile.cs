using System.Globalization;

namespace Plinth.Core;

/// <summary>
/// The preference file in the data directory: loads it (setting a damaged one aside) and saves it
/// atomically. Failures are logged, never thrown, so the game keeps running on what it has in memory.
/// </summary>
internal sealed class PreferenceFile(string directory, Log log)
{
    public const string FileName = "preferences.json";

    public string Path { get; } = System.IO.Path.Combine(directory, FileName);

    private string TemporaryPath => AtomicFile.TemporaryPathFor(Path);

    public Dictionary<string, int> Load()
    {
        RemoveUnfinishedWrite();

        string text;
        try
        {
            text = File.ReadAllText(Path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read the preferences at {Path} ({exception.Message}); starting with empty preferences.");
            return [];
        }

        if (PreferenceJson.TryParse(text, out var values))
            return values;

        SetDamagedFileAside();
        return [];
    }

    public void Save(IReadOnlyDictionary<string, int> values)
    {
        try
        {
            Directory.CreateDirectory(directory);
            AtomicFile.Write(Path, PreferenceJson.Serialize(values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save the preferences to {Path} ({exception.Message}); the change is kept for this run only.");
            DeleteTemporaryFile();
        }
    }

    // A writer killed before its rename leaves the temporary file behind; the real file is still whole.
    private void RemoveUnfinishedWrite()
    {
        if (!File.Exists(TemporaryPath))
            return;
        log.Info($"Removing an unfinished preferences write at {TemporaryPath}.");
        DeleteTemporaryFile();
    }

    private void DeleteTemporaryFile()
    {
        try
        {
            File.Delete(TemporaryPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next write replaces it, the next start tries again.
        }
    }

    private void SetDamagedFileAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var asidePath = $"{Path}.damaged-{stamp}";
        try
        {
            File.Move(Path, asidePath);
            log.Warning($"The preferences file {Path} was damaged; it was moved to {asidePath} and the game starts with empty preferences.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"The preferences file {Path} is damaged and could not be moved aside ({exception.Message}); the game starts with empty preferences.");
        }
    }
}
