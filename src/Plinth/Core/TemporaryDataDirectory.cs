using System.Diagnostics;

namespace Plinth.Core;

/// <summary>
/// Data directories for engines that were given none (tests, tools): fresh places in one folder per
/// process under the system's temporary folder, made only once something is written there. The folder
/// goes when the process ends; one left by a process that was killed goes when the next one starts.
/// </summary>
/// <remarks>The only process-wide state of the engine: the folder belongs to the process, not to any one engine.</remarks>
internal static class TemporaryDataDirectory
{
    private const string Prefix = "turnwise-run-";

    private static readonly Lazy<string> ProcessFolder = new(OpenProcessFolder);

    public static string Reserve() => Path.Combine(ProcessFolder.Value, Guid.NewGuid().ToString("N"));

    private static string OpenProcessFolder()
    {
        RemoveFoldersOfEndedProcesses();
        var folder = Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(folder);
        return folder;
    }

    private static void RemoveFoldersOfEndedProcesses()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(folder)[Prefix.Length..], out var processId) && !IsRunning(processId))
                Remove(folder);
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void Remove(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Another try comes with the next process; a leftover temporary folder is no reason to fail.
        }
    }
}
