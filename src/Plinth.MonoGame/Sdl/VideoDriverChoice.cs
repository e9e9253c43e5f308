namespace Plinth.MonoGame.Sdl;

/// <summary>
/// Which SDL video drivers may open the window. Left to itself, SDL falls back to an invisible
/// off-screen driver when no display answers, and the game would run where nobody sees it; so on
/// the freedesktop systems only the drivers whose display the environment names are allowed.
/// </summary>
internal static class VideoDriverChoice
{
    public const string HintName = "SDL_VIDEODRIVER";

    private static readonly HashSet<string> InvisibleDrivers = new(StringComparer.OrdinalIgnoreCase) { "offscreen", "dummy", "evdev" };

    /// <summary>
    /// The driver list to hand SDL, null when SDL may choose freely (an explicit SDL_VIDEODRIVER, or
    /// a system with one native driver), or an empty list when no display is named at all.
    /// </summary>
    public static IReadOnlyList<string>? AllowedDrivers(bool freedesktopSystem, Func<string, string?> environmentVariable)
    {
        if (!freedesktopSystem || IsSet(environmentVariable(HintName)))
            return null;
        var drivers = new List<string>();
        if (IsSet(environmentVariable("DISPLAY")))
            drivers.Add("x11");
        if (IsSet(environmentVariable("WAYLAND_DISPLAY")))
            drivers.Add("wayland");
        return drivers;
    }

    public static bool ShowsAWindow(string? driver) => !string.IsNullOrEmpty(driver) && !InvisibleDrivers.Contains(driver);

    private static bool IsSet(string? value) => !string.IsNullOrWhiteSpace(value);
}
