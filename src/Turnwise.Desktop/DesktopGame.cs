using Plinth.Ads;
using Plinth.Core;
using Plinth.MonoGame;
using Plinth.MonoGame.Audio;
using Turnwise.Levels.Framework;
using Turnwise.Record;
using Turnwise.Services;
using Turnwise.Settings;
using Turnwise.Shell;
using Turnwise.Text;

namespace Turnwise.Desktop;

/// <summary>Puts the engine, the game's scenes and the window together and runs them.</summary>
internal static class DesktopGame
{
    private const string Title = "Turnwise";

    // Large enough for any title bar and task switcher; the system scales it down.
    private const int IconSize = 128;

    public static int Run(DesktopOptions options)
    {
        var dataDirectory = DataDirectoryPath.ForCurrentUser(options.DataDirectory);
        // Before the run log, so an export leaves the last game's logs as they are.
        if (options.ExportRecord is { } exportPath)
            return ExportRecord(dataDirectory, exportPath);
        // Before the run log too: a second game must not turn the running game's log into the previous one.
        using var instance = DataDirectoryLock.TryTake(dataDirectory, out var holder);
        if (instance is null)
        {
            Console.Error.WriteLine($"turnwise: the game is already running on {dataDirectory} (process {holder}); this start ends");
            return ExitCodes.AlreadyRunning;
        }
        DesktopLauncher.Prepare();
        var icon = Task.Run(() => GameIconPicture.Render(IconSize));
        // Mirrors first: the preference store reports a damaged file as it loads.
        using var runLog = new RunLogFile(dataDirectory);
        var log = new Log();
        log.AddMirror(Console.Out);
        log.AddMirror(runLog);
        var engine = new Engine(new EngineOptions
        {
            Log = log,
            Random = options.Seed is { } seed ? new SeededRandom(seed) : null,
            DataDirectory = dataDirectory,
            Version = VersionText.Of(typeof(DesktopGame).Assembly),
            ProcessStarter = new SystemProcessStarter(),
        });
        if (!ApplyGameSettings(engine, options, out var settingsError))
            return FailedStart(runLog, settingsError, ExitCodes.BadCommandLine);
        GameScenes.RegisterAll(engine.Scenes);
        if (options.Developer)
        {
            GameScenes.RegisterDeveloperScenes(engine.Scenes);
            engine.Scenes.Register(TestPatternScene.Name, TestPatternScene.Build);
        }

        var sceneName = options.Scene ?? GameScenes.First;
        if (!engine.Scenes.Contains(sceneName))
            return FailedStart(runLog, $"no scene is called '{sceneName}'; the scenes are: {string.Join(", ", engine.Scenes.Names.Order())}", ExitCodes.BadCommandLine);

        try
        {
            DesktopLauncher.EnsureDisplay();
        }
        catch (DisplayUnavailableException exception)
        {
            return FailedStart(runLog, exception.Message, ExitCodes.NoDisplay);
        }
        engine.Sound.UseSink(AudioDevice.Open(engine.Log));
        GameSounds.Install(engine.Sound);
        // The first scene (and the record it reads) is built on another thread while the window opens;
        // the game's first frame waits for it.
        var game = new EngineFrameRunner(engine, Task.Run(() => GameStart.Open(engine, sceneName)));
        var measuring = options.Measurement is { } request ? new MeasuringFrameRunner(game, request, new RunningProcessFigures()) : null;
        var size = options.Window ?? WindowSize.Portrait;
        var scripted = measuring is not null || options.Screenshot is not null;
        var window = new WindowOptions(size.Width, size.Height, Title, dataDirectory, options.Screenshot, Unthrottled: measuring is not null, Icon: new WindowIcon(IconSize, icon.GetAwaiter().GetResult()))
        {
            // Figures are compared from run to run and machine to machine, so a measurement keeps one size.
            FitToDisplay = options.Window is null && measuring is null,
            // A scripted run's window is nobody's choice; only a player's is remembered.
            PlacementFile = scripted ? null : Path.Combine(dataDirectory, WindowOptions.PlacementFileName),
            VirtualPadScript = options.VirtualPadScript,
        };
        try
        {
            var screenshotError = DesktopLauncher.Run(window, measuring ?? (IFrameRunner)game);
            // The last play's record write may still be under way in the background.
            TrainingRecord.Flush();
            if (screenshotError is not null)
            {
                Console.Error.WriteLine($"turnwise: {screenshotError}");
                return ExitCodes.Failure;
            }
            return measuring is null ? ExitCodes.Success : Report(measuring, options.Measurement!);
        }
        catch (DisplayUnavailableException exception)
        {
            return FailedStart(runLog, exception.Message, ExitCodes.NoDisplay);
        }
    }

    private static int FailedStart(RunLogFile runLog, string reason, int exitCode)
    {
        Console.Error.WriteLine($"turnwise: {reason}");
        runLog.RecordFailedStart(reason);
        return exitCode;
    }

    private static int ExportRecord(string dataDirectory, string path)
    {
        using var book = RecordBook.Open(dataDirectory, new Log());
        if (book.TryExport(path) is { } problem)
        {
            Console.Error.WriteLine($"turnwise: {problem}");
            return ExitCodes.Failure;
        }
        Console.Out.WriteLine($"turnwise: wrote {book.PlayCount()} plays from {book.FilePath} to {path} and their items to {ItemsCsv.PathBeside(path)}");
        return ExitCodes.Success;
    }

    private static int Report(MeasuringFrameRunner measuring, FrameMeasurementRequest request)
    {
        if (measuring.Result is { } result)
        {
            Console.Out.WriteLine(result.SummaryLine());
            return request.FrameFile is { } path ? WriteFrameFile(path, result.Window, measuring) : ExitCodes.Success;
        }
        Console.Error.WriteLine($"turnwise: the game quit after {measuring.GameFramesTimed} measured frames, before the measurement ended; no figures");
        return ExitCodes.Failure;
    }

    private static int WriteFrameFile(string path, WindowSize window, MeasuringFrameRunner measuring)
    {
        try
        {
            using var writer = new StreamWriter(path);
            FrameFile.Write(writer, window, measuring.Backdrop, measuring.DrawList);
            return ExitCodes.Success;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"turnwise: could not write the frame file {path}: {exception.Message}");
            return ExitCodes.Failure;
        }
    }

    /// <summary>Points the game at this engine and hands it the settings chosen on the command line or in the environment.</summary>
    private static bool ApplyGameSettings(Engine engine, DesktopOptions options, out string error)
    {
        var ads = AdServiceBehaviourChoice.Resolve(options.Ads, Environment.GetEnvironmentVariable, out var adsError);
        error = adsError ?? "";
        if (ads is null)
            return false;
        var privacyUrl = PrivacyUrlChoice.Resolve(options.PrivacyUrl, Environment.GetEnvironmentVariable, out var privacyError);
        if (privacyError is not null)
        {
            error = privacyError;
            return false;
        }
        GameRun.Begin(engine);
        if (privacyUrl is not null)
            Config.m_PrivateUrl = privacyUrl;
        engine.Ads.Behaviour = ads.Value;
        GameSettings.Diagnostics = options.Diagnostics;
        SettingsInForce.Load(engine, engine.Application.PersistentDataPath, Languages.FromLocale(Environment.GetEnvironmentVariable("LC_ALL"), Environment.GetEnvironmentVariable("LANG")));
        if (options.AdGameId is { } gameId)
            GameSettings.AdGameId = gameId;
        return true;
    }
}
