namespace Plinth.Core;

/// <summary>
/// Where the game keeps what must survive a restart: an explicit directory (a command-line option),
/// else TURNWISE_DATA_DIR, else $XDG_DATA_HOME/Turnwise, else ~/.local/share/Turnwise.
/// </summary>
public static class DataDirectoryPath
{
    public const string EnvironmentVariable = "TURNWISE_DATA_DIR";

    public static string ForCurrentUser(string? explicitDirectory = null) =>
        Resolve(explicitDirectory, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? explicitDirectory, Func<string, string?> environmentVariable, string homeDirectory)
    {
        if (!string.IsNullOrEmpty(explicitDirectory))
            return Path.GetFullPath(explicitDirectory);

        var fromEnvironment = environmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);

        // The XDG base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = environmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome))
            return Path.Combine(dataHome, "Turnwise");

        return Path.Combine(homeDirectory, ".local", "share", "Turnwise");
    }
}
