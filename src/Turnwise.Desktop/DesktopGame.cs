using Plinth.Core;
using Plinth.MonoGame;

namespace Turnwise.Desktop;

/// <summary>Puts the engine, the game's scenes and the window together and runs them.</summary>
internal static class DesktopGame
{
    private const string Title = "Turnwise";

    public static int Run(DesktopOptions options)
    {
        var dataDirectory = DataDirectoryPath.ForCurrentUser(options.DataDirectory);
        var engine = new Engine(new EngineOptions
        {
            Random = options.Seed is { } seed ? new SeededRandom(seed) : null,
            DataDirectory = dataDirectory,
            Version = VersionText.Of(typeof(DesktopGame).Assembly),
            ProcessStarter = new SystemProcessStarter(),
        });
        GameScenes.RegisterAll(engine.Scenes);
        engine.Scenes.Register(TestPatternScene.Name, TestPatternScene.Build);

        var sceneName = options.Scene ?? GameScenes.First;
        if (!engine.Scenes.Contains(sceneName))
        {
            Console.Error.WriteLine($"turnwise: no scene is called '{sceneName}'; the scenes are: {string.Join(", ", engine.Scenes.Names.Order())}");
            return ExitCodes.BadCommandLine;
        }

        using var runLog = new RunLogFile(dataDirectory);
        engine.Log.AddMirror(Console.Out);
        engine.Log.AddMirror(runLog);
        engine.Scenes.Load(sceneName);

        var window = new WindowOptions(options.Window.Width, options.Window.Height, Title, dataDirectory, options.Screenshot);
        try
        {
            DesktopLauncher.Run(window, new EngineFrameRunner(engine));
            return ExitCodes.Success;
        }
        catch (DisplayUnavailableException exception)
        {
            Console.Error.WriteLine($"turnwise: {exception.Message}");
            return ExitCodes.NoDisplay;
        }
    }
}
