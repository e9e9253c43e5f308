using Microsoft.Xna.Framework.Audio;
using Plinth.Audio;
using Plinth.Core;

namespace Plinth.MonoGame.Audio;

/// <summary>
/// Opens the sound output at start-up. Where there is none (no device, no audio library, a dummy
/// driver asked for, as on a virtual display) the game gets the silent sink and one log line, and
/// plays on without sound.
/// </summary>
public static class AudioDevice
{
    public const string DriverVariable = "SDL_AUDIODRIVER";

    /// <summary>The start of the one line logged when the game has to run silent.</summary>
    public const string SilentMessage = "No audio output";

    private static readonly HashSet<string> SilentDrivers = new(StringComparer.OrdinalIgnoreCase) { "dummy", "disk" };

    public static ISoundSink Open(Log log) =>
        Open(log, Environment.GetEnvironmentVariable, SoundEffect.Initialize, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? () => SoundOutputProbe.AnyOnFreedesktop(Environment.GetEnvironmentVariable, SoundOutputProbe.DirectoryHasEntries, File.Exists)
            : () => true);

    /// <param name="initialise">Starts the audio library; throws when it cannot.</param>
    /// <param name="anyOutput">Whether the system has a sound output the library could open at all.</param>
    internal static ISoundSink Open(Log log, Func<string, string?> environmentVariable, Action initialise, Func<bool> anyOutput)
    {
        var driver = environmentVariable(DriverVariable);
        if (driver is not null && SilentDrivers.Contains(driver.Trim()))
            return Silent(log, $"the audio driver '{driver.Trim()}' was asked for");
        if (!anyOutput())
            return Silent(log, "no sound card or sound server on this system");
        try
        {
            initialise();
            return new MonoGameSoundSink(log);
        }
        catch (Exception exception) when (IsMissingAudio(exception))
        {
            return Silent(log, exception.Message);
        }
    }

    internal static bool IsMissingAudio(Exception exception) =>
        exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
            or InvalidOperationException or EntryPointNotFoundException;

    private static SilentSoundSink Silent(Log log, string reason)
    {
        log.Info($"{SilentMessage} ({reason}): the game runs silent.");
        return new SilentSoundSink();
    }
}
