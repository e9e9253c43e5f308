using System.Text;
using Plinth.Core;

namespace Turnwise;

/// <summary>
/// The settings file in the data directory. Saves are atomic (temporary file, flush, rename). A
/// damaged file is moved aside under a dated name and reported on standard error and in the log;
/// the settings that can still be read are kept, the rest take their defaults.
/// </summary>
internal sealed class SettingsFile(string directory, Log log, TextWriter errorStream)
{
    public const string FileName = "settings.json";

    // Far more than any settings file; a larger one is not a settings file.
    private const int MaxBytes = 64 * 1024;

    public string Path { get; } = System.IO.Path.Combine(directory, FileName);

    // Set when saving would overwrite a file that is there but could not be read.
    private string? _saveProblem;

    public PlayerSettings Load(PlayerSettings defaults)
    {
        AtomicFile.DiscardUnfinishedWrite(Path);
        string text;
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
                return defaults;
            if (info.Length > MaxBytes)
            {
                SetAside($"it is larger than {MaxBytes} bytes", "all settings take their defaults");
                return defaults;
            }
            text = File.ReadAllText(Path, Encoding.UTF8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _saveProblem = $"The settings at {Path} cannot be read ({exception.Message}); the defaults are used and changes are not saved in this run.";
            Report(LogType.Error, _saveProblem);
            return defaults;
        }

        if (!SettingsJson.TryParse(text, defaults, out var settings, out var unreadable))
        {
            SetAside($"it is not a settings file of version {SettingsJson.FormatVersion}", "all settings take their defaults");
            return defaults;
        }
        if (unreadable.Count > 0 && SetAside("some settings cannot be read", $"{SettingsJson.Describe(unreadable)} take their defaults, the others are kept"))
            Save(settings);
        return settings;
    }

    public void Save(PlayerSettings settings)
    {
        if (_saveProblem is not null)
            return;
        try
        {
            Directory.CreateDirectory(directory);
            AtomicFile.Write(Path, SettingsJson.Serialize(settings));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save the settings to {Path} ({exception.Message}); the change is kept for this run only.");
            AtomicFile.DiscardUnfinishedWrite(Path);
        }
    }

    private bool SetAside(string why, string outcome)
    {
        try
        {
            var asidePath = DamagedFile.SetAside(Path, log);
            Report(LogType.Warning, $"The settings file {Path} was damaged ({why}); it was moved to {asidePath}; {outcome}.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _saveProblem = $"The settings file {Path} is damaged ({why}) and could not be moved aside ({exception.Message}); {outcome}; changes are not saved in this run.";
            Report(LogType.Error, _saveProblem);
            return false;
        }
    }

    private void Report(LogType type, string message) => log.Report(type, message, errorStream);
}
