namespace Plinth.Core;

/// <summary>
/// What the game asks of the application around it: the data directory, the version text, opening
/// a web page and quitting. Quitting only raises a flag; the backend ends its loop when it sees it.
/// </summary>
public sealed class ApplicationServices(string dataDirectory, string version, Log log, UrlOpener? urlOpener = null)
{
    private readonly UrlOpener _urlOpener = urlOpener ?? new UrlOpener(log);

    /// <summary>The data directory, created on first use so callers can write into it at once.</summary>
    public string PersistentDataPath
    {
        get
        {
            try
            {
                Directory.CreateDirectory(dataDirectory);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Error($"Could not create the data directory {dataDirectory}: {exception.Message}");
            }
            return dataDirectory;
        }
    }

    public string Version { get; } = version;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web page in the player's browser; the result tells, now or a little later, whether that failed.</summary>
    public UrlOpening OpenUrl(string url) => _urlOpener.Open(url);
}
