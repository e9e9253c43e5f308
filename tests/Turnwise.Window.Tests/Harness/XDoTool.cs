using System.Globalization;

namespace Turnwise.Window.Tests.Harness;

/// <summary>
/// Real input through xdotool on one X display: it finds a window by its title, moves and clicks
/// the pointer in window pixels, and types keys. Each call passes its arguments one by one.
/// </summary>
internal sealed class XDoTool(string display)
{
    private static readonly string? ExecutablePath = ExecutableSearch.Find("xdotool");

    public static void EnsureInstalled() =>
        Assert.True(ExecutablePath is not null, "xdotool is not installed (Debian package xdotool); the pointer tests need it");

    /// <summary>The id of the visible window of process <paramref name="processId"/> whose title is exactly <paramref name="title"/>.</summary>
    public string FindWindow(int processId, string title)
    {
        var found = Run("search", "--sync", "--all", "--onlyvisible", "--pid", Number(processId), "--name", $"^{title}$");
        return found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Last();
    }

    /// <summary>Gives the window the keyboard focus, as a player clicking another window away and back would.</summary>
    public void Focus(string window) => Run("windowfocus", "--sync", window);

    /// <summary>Clicks the left button at a point of the window, as fast as xdotool can press and release.</summary>
    public void Click(string window, (int X, int Y) point) =>
        Run("mousemove", "--window", window, Number(point.X), Number(point.Y), "click", "1");

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in steps, releases there.</summary>
    public void Drag(string window, (int X, int Y) from, (int X, int Y) to, int steps)
    {
        Run("mousemove", "--window", window, Number(from.X), Number(from.Y), "mousedown", "1");
        for (var step = 1; step <= steps; step++)
        {
            var x = from.X + (to.X - from.X) * step / steps;
            var y = from.Y + (to.Y - from.Y) * step / steps;
            Run("mousemove", "--window", window, Number(x), Number(y));
        }
        Run("mouseup", "1");
    }

    /// <summary>Turns the mouse wheel at a point of the window: X's buttons 4 (up, away from the player) and 5 (down), once per notch.</summary>
    public void Scroll(string window, (int X, int Y) point, int notches) =>
        Run("mousemove", "--window", window, Number(point.X), Number(point.Y), "click", "--repeat", Number(Math.Abs(notches)), "--delay", "30", notches > 0 ? "4" : "5");

    /// <summary>Gives the window the keyboard and types one key, named as X names it ("F12", "Escape").</summary>
    public void PressKey(string window, string key) =>
        Run("windowfocus", "--sync", window, "key", key);

    /// <summary>Hides the window and shows it again with the focus, as a player switching away and back would.</summary>
    public void HideAndShow(string window)
    {
        Run("windowunmap", "--sync", window);
        Run("windowmap", "--sync", window, "windowfocus", "--sync", window);
    }

    /// <summary>Moves the pointer to a point of the window without pressing.</summary>
    public void MovePointer(string window, (int X, int Y) point) =>
        Run("mousemove", "--window", window, Number(point.X), Number(point.Y));

    /// <summary>Gives the window the keyboard and holds one key down for about <paramref name="duration"/>.</summary>
    public void HoldKey(string window, string key, TimeSpan duration)
    {
        Run("windowfocus", "--sync", window, "keydown", key);
        Thread.Sleep(duration);
        Run("keyup", key);
    }

    /// <summary>Resizes the window as a player dragging its border would.</summary>
    public void Resize(string window, int width, int height) =>
        Run("windowsize", "--sync", window, Number(width), Number(height));

    private ProcessResult Run(params string[] arguments)
    {
        XDoTool.EnsureInstalled();
        using var run = ProgramRun.Start(ExecutablePath!, arguments, new Dictionary<string, string?> { ["DISPLAY"] = display });
        var result = run.WaitForExit();
        Assert.True(result.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {result}");
        return result;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
