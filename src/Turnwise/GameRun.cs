using Plinth.Core;
using Plinth.Slicing;
using Turnwise.Levels.Framework;
using Turnwise.Look;
using Turnwise.Record;
using Turnwise.Services;
using Turnwise.Settings;
using Turnwise.Shell;
using Turnwise.Text;

namespace Turnwise;

/// <summary>
/// The game's own state for one run of one engine: what its static names (<see cref="LevelLogicBase.Instance"/>,
/// <see cref="Config.m_FirstEnterGame"/>, the settings in force ...) read and write. The executable
/// begins one run; each test begins its own, and the run is current only in the flow of work that
/// began it (its thread and what that thread starts), so games side by side never share state.
/// </summary>
public sealed class GameRun
{
    private static readonly AsyncLocal<GameRun?> Ambient = new();

    private GameRun(Engine engine) => Engine = engine;

    /// <summary>The run begun last in this flow of work.</summary>
    /// <exception cref="InvalidOperationException">No run was begun here.</exception>
    public static GameRun Current => Ambient.Value ?? throw new InvalidOperationException("No game is running: call GameRun.Begin first.");

    /// <summary>The current run, if one was begun here; before any, the state a new run starts with holds.</summary>
    public static GameRun? CurrentOrNone => Ambient.Value;

    /// <summary>Begins a fresh run on <paramref name="engine"/> and makes it current; the previous one's record is written out and closed.</summary>
    public static GameRun Begin(Engine engine)
    {
        Ambient.Value?.Record?.Dispose();
        var run = new GameRun(engine);
        Ambient.Value = run;
        return run;
    }

    public Engine Engine { get; }

    // What the executable chose at start-up.
    internal bool FirstEnterGame { get; set; } = true;
    internal string PrivateUrl { get; set; } = Config.DefaultPrivateUrl;
    internal bool Diagnostics { get; set; }
    internal string AdGameId { get; set; } = GameSettings.DefaultAdGameId;
    internal bool StartedInScene { get; set; }

    /// <summary>The scene of the level last opened from the level select, which the select opens scrolled to.</summary>
    internal string? LastLevel { get; set; }
    internal IJavaInterop? JavaRuntime { get; set; }

    // Whether the player has been told this run that progress cannot be saved.
    internal bool UnsavedNoticeShown { get; set; }

    // The remembered singletons.
    internal LevelLogicBase? Level { get; set; }
    internal GameUI? GameUI { get; set; }
    internal UT_MapLoader? MapLoader { get; set; }
    internal AdsManager? Ads { get; set; }
    internal NativeMethodManager? NativeMethods { get; set; }

    // The settings in force and what they put into effect.
    internal SettingsFile? SettingsFile { get; set; }
    internal PlayerSettings Settings { get; set; } = new();
    internal Language Language { get; set; } = Language.English;
    internal Palette Palette { get; set; } = Palette.Standard;

    // Where the screens go next.
    internal string SettingsReturnScene { get; set; } = HomeScene.Name;
    internal string? SettingsRefocusRow { get; set; }
    internal bool HomeOpensOnStartView { get; set; }

    // The on-screen log: the lines shown, and the messages not yet in its file.
    internal List<string> LogLines { get; } = [];
    internal List<string> LogPending { get; } = [];

    // The blade's ends, set just before each cut of the two-point level.
    internal PointPair LinearPair { get; } = PointPair.Zero();

    // The training record and the play being recorded.
    internal RecordBook? Record { get; set; }
    internal PlayTracker? Tracker { get; set; }
    internal (PlayRow Play, BestChange Best)? LastPlay { get; set; }
    internal Action<PlayRow, BestChange>? PlayRecorded { get; set; }
}
