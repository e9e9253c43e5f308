using System.CommandLine;
using System.CommandLine.Parsing;
using Plinth.MonoGame;

namespace Turnwise.Desktop;

/// <summary>The executable's options, their help text and their checks.</summary>
internal sealed class DesktopCommandLine
{
    private const int DefaultScreenshotFrames = 10;

    private readonly Option<string?> _scene = new("--scene") { Description = "Start in the scene NAME instead of at the beginning", HelpName = "NAME" };
    private readonly Option<string?> _dataDirectory = new("--data-dir") { Description = "Keep progress, logs and screenshots in DIR", HelpName = "DIR" };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed the random numbers, so that runs repeat", HelpName = "N" };
    private readonly Option<WindowSize> _window = new("--window")
    {
        Description = $"Window size in pixels (default {WindowSize.Portrait})",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Portrait,
        CustomParser = ParseWindowSize,
    };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save a PNG of the window to FILE, then quit", HelpName = "FILE" };
    private readonly Option<int?> _afterFrames = new("--after-frames")
    {
        Description = $"Take the screenshot after N frames (default {DefaultScreenshotFrames})",
        HelpName = "N",
    };
    private readonly RootCommand _root = new("Turnwise: a puzzle game that trains spatial reasoning.");

    public DesktopCommandLine()
    {
        foreach (var option in new Option[] { _scene, _dataDirectory, _seed, _window, _screenshot, _afterFrames })
            _root.Options.Add(option);
        _afterFrames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1)
                result.AddError("--after-frames must be at least 1");
        });
        _root.Validators.Add(result =>
        {
            if (result.GetResult(_afterFrames) is not null && result.GetResult(_screenshot) is null)
                result.AddError("--after-frames needs --screenshot FILE");
        });
    }

    /// <summary>Reads the arguments; help and version requests are answered on <paramref name="output"/> at once.</summary>
    public CommandLineOutcome Parse(IReadOnlyList<string> arguments, TextWriter output)
    {
        var result = _root.Parse(arguments);
        if (result.Errors.Count > 0)
            return new CommandLineOutcome(null, result.Errors.Select(error => error.Message).ToList());
        if (result.Action is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = output });
            return new CommandLineOutcome(null, []);
        }
        return new CommandLineOutcome(OptionsFrom(result), []);
    }

    public void WriteUsage(TextWriter writer) =>
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer });

    private DesktopOptions OptionsFrom(ParseResult result)
    {
        var screenshotFile = result.GetValue(_screenshot);
        var screenshot = screenshotFile is null
            ? null
            : new ScreenshotRequest(Path.GetFullPath(screenshotFile), result.GetValue(_afterFrames) ?? DefaultScreenshotFrames);
        return new DesktopOptions(result.GetValue(_scene), result.GetValue(_dataDirectory), result.GetValue(_seed), result.GetValue(_window), screenshot);
    }

    private static WindowSize ParseWindowSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size))
            return size;
        result.AddError($"--window expects WIDTHxHEIGHT, each 1 to {WindowSize.Largest} pixels, such as {WindowSize.Portrait}; got '{text}'");
        return WindowSize.Portrait;
    }
}
