using System.Numerics;
using Plinth.MonoGame;

namespace Turnwise.Window.Tests.Harness;

/// <summary>
/// The game running in its window on a display, with a data directory of its own or one that a
/// test keeps from run to run: a test moves and clicks the real pointer, types keys, and reads the
/// engine log the game writes.
/// </summary>
internal sealed class GameWindowSession : IDisposable
{
    private const string Title = "Turnwise";

    private readonly ProgramRun _game;
    private readonly XDoTool _input;
    private readonly string _window;
    private readonly bool _ownsDataDirectory;

    private GameWindowSession(VirtualDisplay display, string? dataDirectory, int width, int height, string[] arguments)
        : this(display, dataDirectory, (width, height), arguments, TurnwiseDesktop.Start)
    {
    }

    /// <param name="size">The window size to ask for; null lets the game choose, and the size it shows is read from its output.</param>
    private GameWindowSession(VirtualDisplay display, string? dataDirectory, (int Width, int Height)? size, string[] arguments,
        Func<string?, IEnumerable<string>, ProgramRun> start)
    {
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("turnwise-window-").FullName;
        _input = new XDoTool(display.Name);
        string[] window = size is { } asked ? ["--window", $"{asked.Width}x{asked.Height}"] : [];
        _game = start(display.Name, ["--data-dir", DataDirectory, .. window, .. arguments]);
        // The game's own output is read, not engine.log, which may still be an earlier run's.
        Eventually.Holds(() => _game.Output.Contains(DesktopWindow.FirstFrameMessage, StringComparison.Ordinal) || _game.HasExited,
            () => $"the game showed no frame\n{_game.Snapshot()}");
        Assert.False(_game.HasExited, $"the game ended early\n{_game.Snapshot()}");
        var shown = FirstFrameSize(_game.Output);
        Placement = new CanvasPlacement(shown.Width, shown.Height);
        WindowSize = shown;
        _window = _input.FindWindow(_game.ProcessId, Title);
    }

    /// <summary>The window's size when it showed its first frame.</summary>
    public (int Width, int Height) WindowSize { get; }

    private static (int Width, int Height) FirstFrameSize(string output)
    {
        var at = output.IndexOf(DesktopWindow.FirstFrameMessage, StringComparison.Ordinal) + DesktopWindow.FirstFrameMessage.Length;
        var text = new string(output[at..].TrimStart().TakeWhile(c => char.IsAsciiDigit(c) || c == 'x').ToArray());
        var parts = text.Split('x');
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    public static GameWindowSession Start(VirtualDisplay display, int width, int height, params string[] arguments)
    {
        XDoTool.EnsureInstalled();
        return new GameWindowSession(display, null, width, height, arguments);
    }

    /// <summary>Starts the game on <paramref name="dataDirectory"/>, which the caller keeps after the session.</summary>
    public static GameWindowSession StartIn(VirtualDisplay display, string dataDirectory, int width, int height, params string[] arguments)
    {
        XDoTool.EnsureInstalled();
        return new GameWindowSession(display, dataDirectory, width, height, arguments);
    }

    /// <summary>Starts the game without a window size, on <paramref name="dataDirectory"/>, so it picks its own as a player's start would.</summary>
    public static GameWindowSession StartFitted(VirtualDisplay display, string dataDirectory, params string[] arguments)
    {
        XDoTool.EnsureInstalled();
        return new GameWindowSession(display, dataDirectory, null, arguments, TurnwiseDesktop.Start);
    }

    /// <summary>Starts a published release of the game instead of the build beside these tests.</summary>
    public static GameWindowSession StartRelease(VirtualDisplay display, PublishedRelease release, int width, int height, params string[] arguments)
    {
        XDoTool.EnsureInstalled();
        return new GameWindowSession(display, null, (width, height), arguments, release.Start);
    }

    public string DataDirectory { get; }

    public CanvasPlacement Placement { get; private set; }

    public string LogPath => Path.Combine(DataDirectory, "engine.log");

    public void Click(Vector2 canvasPoint) => _input.Click(_window, Placement.ToWindow(canvasPoint));

    public void Drag(Vector2 fromCanvasPoint, Vector2 toCanvasPoint, int steps = 8) =>
        _input.Drag(_window, Placement.ToWindow(fromCanvasPoint), Placement.ToWindow(toCanvasPoint), steps);

    public void PressKey(string key) => _input.PressKey(_window, key);

    /// <summary>Turns the wheel over a canvas point by <paramref name="notches"/>; positive scrolls up.</summary>
    public void Scroll(Vector2 canvasPoint, int notches) => _input.Scroll(_window, Placement.ToWindow(canvasPoint), notches);

    public void HoldKey(string key, TimeSpan duration) => _input.HoldKey(_window, key, duration);

    /// <summary>Types keys one after the other, each named as X names it.</summary>
    public void PressKeys(params string[] keys)
    {
        foreach (var key in keys)
            PressKey(key);
    }

    public void Focus() => _input.Focus(_window);

    public void Resize(int width, int height) => _input.Resize(_window, width, height);

    /// <summary>Resizes the window and from then on places clicks for the new size.</summary>
    public void ResizeTo(int width, int height)
    {
        Resize(width, height);
        Placement = new CanvasPlacement(width, height);
    }

    /// <summary>Presses F12 and returns the screenshot it saved into the data directory.</summary>
    public Picture SaveScreenshot()
    {
        var before = Screenshots();
        PressKey("F12");
        string[] added = [];
        // The file appears while it is still being written; the log line naming it comes once it is whole.
        Eventually.Holds(() => (added = Screenshots().Except(before).ToArray()).Length > 0 && LogText().Contains($"Screenshot saved to {added[0]}", StringComparison.Ordinal),
            () => $"F12 saved no screenshot\n{LogText()}");
        return Picture.Load(Assert.Single(added));
    }

    private string[] Screenshots() => Directory.GetFiles(DataDirectory, "screenshot-*.png");

    /// <summary>Saves screenshots until one shows what <paramref name="shows"/> looks for, and returns it.</summary>
    public Picture SaveScreenshotShowing(Func<Picture, bool> shows, string what)
    {
        Picture? picture = null;
        Eventually.Holds(() => shows(picture = SaveScreenshot()), () => $"no screenshot showed {what}\n{LogText()}");
        return picture!;
    }

    public void WaitForLogLine(string text) => WaitForLogLines(text, 1);

    /// <summary>Waits until <paramref name="text"/> is in the log at least <paramref name="count"/> times.</summary>
    public void WaitForLogLines(string text, int count) =>
        Eventually.Holds(() => CountInLog(text) >= count, () => $"'{text}' is not {count} times in the log\n{LogText()}");

    public int CountInLog(string text)
    {
        var log = LogText();
        var count = 0;
        for (var at = log.IndexOf(text, StringComparison.Ordinal); at >= 0; at = log.IndexOf(text, at + text.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>Waits for the game to end by itself.</summary>
    public ProcessResult WaitForExit() => _game.WaitForExit();

    public string LogText()
    {
        if (!File.Exists(LogPath))
            return "";
        using var file = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(file).ReadToEnd();
    }

    public void Dispose()
    {
        _game.Dispose();
        if (_ownsDataDirectory)
            Directory.Delete(DataDirectory, recursive: true);
    }
}
