namespace Plinth.MonoGame.Sdl;

/// <summary>Makes sure a real display can show a window before MonoGame tries to open one.</summary>
internal static class DisplayCheck
{
    private static bool s_open;

    /// <summary>Opens the display once; later calls find it open.</summary>
    /// <exception cref="DisplayUnavailableException">no display is named, or none answers</exception>
    public static void EnsureDisplay()
    {
        if (s_open)
            return;
        var freedesktop = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        var allowed = VideoDriverChoice.AllowedDrivers(freedesktop, Environment.GetEnvironmentVariable);
        if (allowed is { Count: 0 })
            throw new DisplayUnavailableException("no display: neither DISPLAY nor WAYLAND_DISPLAY is set");
        if (allowed is not null)
            SdlNative.SetHint(VideoDriverChoice.HintName, string.Join(',', allowed));

        if (SdlNative.InitSubSystem(SdlNative.InitVideo) != 0)
            throw new DisplayUnavailableException($"no display: could not open {NamedDisplays()} ({SdlNative.LastError()})");
        var driver = SdlNative.CurrentVideoDriver();
        if (!VideoDriverChoice.ShowsAWindow(driver))
        {
            SdlNative.QuitSubSystem(SdlNative.InitVideo);
            throw new DisplayUnavailableException($"no display: only the invisible '{driver}' video driver is available");
        }
        // Video stays open for MonoGame's window: the display is opened once.
        s_open = true;
    }

    private static string NamedDisplays()
    {
        var named = new[] { "DISPLAY", "WAYLAND_DISPLAY", VideoDriverChoice.HintName }
            .Select(name => (name, value: Environment.GetEnvironmentVariable(name)))
            .Where(variable => !string.IsNullOrWhiteSpace(variable.value))
            .Select(variable => $"{variable.name}={variable.value}")
            .ToList();
        return named.Count == 0 ? "the system's display" : string.Join(", ", named);
    }
}
