namespace Plinth.MonoGame.Audio;

/// <summary>
/// Whether a freedesktop system has anywhere to send sound: a sound card under /dev/snd, or a
/// PulseAudio or PipeWire server in the user's runtime directory. Without one, starting the audio
/// library only fills standard error with the sound system's complaints before it fails.
/// </summary>
internal static class SoundOutputProbe
{
    public static bool AnyOnFreedesktop(Func<string, string?> environmentVariable, Func<string, bool> directoryHasEntries, Func<string, bool> exists)
    {
        if (directoryHasEntries("/dev/snd"))
            return true;
        var pulseServer = environmentVariable("PULSE_SERVER");
        if (!string.IsNullOrWhiteSpace(pulseServer))
            return true;
        var runtime = environmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrWhiteSpace(runtime)
            && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0")));
    }

    public static bool DirectoryHasEntries(string path)
    {
        try
        {
            return Directory.Exists(path) && Directory.EnumerateFileSystemEntries(path).Any();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Unreadable: there may well be a device behind it; let the audio library try.
            return true;
        }
    }
}
