namespace Turnwise.Window.Tests.Harness;

/// <summary>Starts the real desktop executable that the build put beside these tests.</summary>
internal static class TurnwiseDesktop
{
    private static readonly string AssemblyPath = Path.Combine(AppContext.BaseDirectory, "Turnwise.Desktop.dll");

    // dotnet test names the host it runs under; elsewhere the one on the PATH will do.
    private static readonly string DotNet =
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? ExecutableSearch.Find("dotnet") ?? "dotnet";

    /// <param name="display">The X display to open the window on; null for none at all.</param>
    public static ProgramRun Start(string? display, IEnumerable<string> arguments)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = null,
            ["TURNWISE_DATA_DIR"] = null,
        };
        return ProgramRun.Start(DotNet, [AssemblyPath, .. arguments], environment);
    }

    public static ProcessResult Run(string? display, params string[] arguments)
    {
        using var run = Start(display, arguments);
        return run.WaitForExit();
    }
}
