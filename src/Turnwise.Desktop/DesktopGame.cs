using Plinth.Core;
using Plinth.MonoGame;

namespace Turnwise.Desktop;

/// <summary>Puts the engine, the game's scenes and the window together and runs them.</summary>
internal static class DesktopGame
{
    private const string Title = "Turnwise";
    private const string FirstScene = TestPatternScene.Name;

    public static int Run(DesktopOptions options)
    {
        var engine = new Engine(options.Seed is { } seed ? new SeededRandom(seed) : null);
        engine.Scenes.Register(TestPatternScene.Name, TestPatternScene.Build);

        var sceneName = options.Scene ?? FirstScene;
        if (!engine.Scenes.Contains(sceneName))
        {
            Console.Error.WriteLine($"turnwise: no scene is called '{sceneName}'; the scenes are: {string.Join(", ", engine.Scenes.Names.Order())}");
            return ExitCodes.BadCommandLine;
        }

        var dataDirectory = DataDirectoryPath.ForCurrentUser(options.DataDirectory);
        using var runLog = new RunLogFile(dataDirectory);
        engine.Log.AddMirror(Console.Out);
        engine.Log.AddMirror(runLog);
        var application = new ApplicationServices(dataDirectory, VersionText.Of(typeof(DesktopGame).Assembly), engine.Log);

        engine.Scenes.Load(sceneName);
        var window = new WindowOptions(options.Window.Width, options.Window.Height, Title, dataDirectory, options.Screenshot);
        try
        {
            DesktopLauncher.Run(window, new EngineFrameRunner(engine, application));
            return ExitCodes.Success;
        }
        catch (DisplayUnavailableException exception)
        {
            Console.Error.WriteLine($"turnwise: {exception.Message}");
            return ExitCodes.NoDisplay;
        }
    }
}
