using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Plinth.Core;
using Plinth.MonoGame.Input;
using Plinth.MonoGame.Placement;
using Plinth.MonoGame.Rendering;
using Plinth.MonoGame.Screenshots;
using Plinth.MonoGame.Sdl;
using Plinth.MonoGame.Timing;
using NumericsVector2 = System.Numerics.Vector2;

namespace Plinth.MonoGame;

/// <summary>
/// The game's window and loop: each frame it hands the runner the real frame time, the pointer, the
/// keys and the gamepad, then draws what the runner built. While the window has no focus the game stands still.
/// </summary>
internal sealed class DesktopWindow : Game
{
    private const int FramesPerSecond = 60;

    /// <summary>Logged once the window shows its first frame; scripts driving the window wait for it.</summary>
    public const string FirstFrameMessage = "Window showing its first frame at";

    public const string PausedMessage = "Window lost the focus: the game waits";

    public const string ResumedMessage = "Window has the focus: the game goes on";

    private readonly WindowOptions _options;
    private readonly IFrameRunner _runner;
    private readonly RendererParts _parts;
    private readonly GraphicsDeviceManager _graphics;
    private readonly PointerTracker _pointer = new();
    private readonly WheelTracker _wheel = new();
    private readonly KeyPressCollector _keys = new();
    private readonly PadReader _pad = new();
    private readonly FrameTimer _timer = new();
    private SdlPointerEvents? _pointerEvents;
    private VirtualPadScript? _virtualPad;
    private DrawListRenderer? _renderer;
    private int _framesRun;
    private bool _resizePending;
    private bool _pauseFrameOwed;
    private bool _surfaceSized;
    private readonly WindowPlacement _opening;
    private WindowPlacement? _windowed;
    private bool _fullScreenTogglePending;
    private WindowPlacement? _kept;
    private readonly WindowPlacementFile? _placementFile;
    private long _updates;
    private const int PlacementCheckUpdates = 30;

    public DesktopWindow(WindowOptions options, IFrameRunner runner, RendererParts parts)
    {
        _options = options;
        _runner = runner;
        _parts = parts;
        _placementFile = options.PlacementFile is { } file ? new WindowPlacementFile(file, runner.Log, Console.Error) : null;
        _opening = OpeningPlacement(options, _placementFile, runner.Log);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _opening.Width,
            PreferredBackBufferHeight = _opening.Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = !options.Unthrottled,
        };
        // A steady pace without vertical sync (as under a virtual display); frame time is measured, not assumed.
        IsFixedTimeStep = !options.Unthrottled;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / FramesPerSecond);
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => _resizePending = true;
        Window.KeyDown += (_, key) =>
        {
            if (key.Key == Microsoft.Xna.Framework.Input.Keys.F11)
                _fullScreenTogglePending = true;
            _keys.KeyDown(key.Key);
        };
        Window.KeyUp += (_, key) => _keys.KeyUp(key.Key);
        Activated += (_, _) => Resume();
        Deactivated += (_, _) => Pause();
    }

    /// <summary>True once the back buffer exists, so a failure after this point is not the device's.</summary>
    public bool DeviceCreated => _renderer is not null;

    protected override void LoadContent()
    {
        _pointerEvents = new SdlPointerEvents(_pointer);
        if (_options.VirtualPadScript is { } script)
            _virtualPad = new VirtualPadScript(script, new SdlVirtualPad(), _runner.Log);
        if (_options.Icon is { } icon)
            SdlWindowIcon.Set(Window.Handle, icon, _runner.Log);
        _renderer = new DrawListRenderer(GraphicsDevice, _parts);
        // After the device is made, which centres the window.
        if (_opening is { X: { } x, Y: { } y })
            Window.Position = new Point(x, y);
        _timer.Restart();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        KeepPlacement();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _pointerEvents?.Dispose();
        _virtualPad?.Close();
        _renderer?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        _virtualPad?.Follow();
        if (_fullScreenTogglePending)
            ToggleFullScreen();
        // Now and then rather than only at the end, so a run that is killed still opens as it was left.
        if (++_updates % PlacementCheckUpdates == 0)
            KeepPlacement();
        if (!_resizePending)
            return;
        _resizePending = false;
        var size = Window.ClientBounds.Size;
        if (size.X < 1 || size.Y < 1)
            return;
        Resize(size.X, size.Y);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_surfaceSized)
        {
            PresentEmptyFrame(gameTime);
            return;
        }
        var input = IsActive ? RunFrame() : RunPauseFrame();
        _renderer!.Draw(_runner.DrawList, _runner.Backdrop);
        if (input is not null && input.KeysWentDown.Contains(Key.F12))
            SaveScreenshot(Path.Combine(_options.ScreenshotDirectory, BackBufferScreenshot.FileNameFor(DateTime.Now)));
        if (_options.Screenshot is { } request && _framesRun == request.AfterFrames)
        {
            SaveScreenshot(request.FilePath);
            Exit();
        }
        if (_runner.QuitRequested)
            Exit();
        base.Draw(gameTime);
    }

    // The window's size from the command line, else where it was last or fitted to the display.
    private static WindowPlacement OpeningPlacement(WindowOptions options, WindowPlacementFile? file, Log log)
    {
        if (!options.FitToDisplay)
            return new WindowPlacement(options.Width, options.Height);
        var remembered = file?.Load();
        var usable = SdlNative.UsableBounds(0);
        var placement = WindowFit.Choose(usable, remembered, new WindowPlacement(options.Width, options.Height));
        log.Info($"Window opens at {placement.Width}x{placement.Height}" +
            (usable is { } display ? $" on a screen with {display.Width}x{display.Height} free" : "; the screen's size is unknown"));
        return placement;
    }

    // Writes the window's size and place when they changed; in full screen, the window it will return to.
    private void KeepPlacement()
    {
        if (_placementFile is not { } file)
            return;
        var placement = _windowed ?? CurrentPlacement();
        if (placement == _kept)
            return;
        file.Save(placement);
        _kept = placement;
    }

    private WindowPlacement CurrentPlacement()
    {
        var bounds = Window.ClientBounds;
        var position = Window.Position;
        return new WindowPlacement(bounds.Width, bounds.Height, position.X, position.Y);
    }

    // F11: the whole screen and back to the window as it was. A borderless window over the whole
    // display rather than a mode of the window manager's, so it also works where there is none.
    private void ToggleFullScreen()
    {
        _fullScreenTogglePending = false;
        if (_windowed is { } windowed)
        {
            _windowed = null;
            Window.IsBorderless = false;
            Resize(windowed.Width, windowed.Height);
            if (windowed is { X: { } x, Y: { } y })
                Window.Position = new Point(x, y);
            _runner.Log.Info("Window back from full screen");
            return;
        }
        _windowed = CurrentPlacement();
        var display = SdlNative.DisplayBounds(0) ?? new PixelRect(0, 0, GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Width, GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height);
        Window.IsBorderless = true;
        Resize(display.Width, display.Height);
        Window.Position = new Point(display.X, display.Y);
        _runner.Log.Info($"Window full screen at {display.Width}x{display.Height}");
    }

    private void Resize(int width, int height)
    {
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
    }

    // The window's drawing surface takes the window's size only at its first present; until then a
    // frame drawn into it loses the rows beyond the size the window was created with. One empty
    // frame first, so the game's first frame is whole on screen and in a screenshot.
    private void PresentEmptyFrame(GameTime gameTime)
    {
        _surfaceSized = true;
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    // Like a phone game sent to the background: nothing moves and no time passes until the focus returns.
    private void Pause()
    {
        _keys.ForgetHeldKeys();
        _runner.FocusChanged(false);
        _pauseFrameOwed = true;
        _runner.Log.Info(PausedMessage);
    }

    private void Resume()
    {
        _timer.Restart();
        _runner.FocusChanged(true);
        _runner.Log.Info(ResumedMessage);
    }

    // One frame without time or input after the focus goes, so the game's pause screen is drawn.
    private InputSnapshot? RunPauseFrame()
    {
        if (!_pauseFrameOwed || _framesRun == 0)
            return null;
        _pauseFrameOwed = false;
        var backBuffer = GraphicsDevice.PresentationParameters;
        _runner.RunFrame(0f, InputSnapshot.Idle, new NumericsVector2(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight));
        return null;
    }

    private InputSnapshot RunFrame()
    {
        var (position, held) = _pointer.TakeFrame();
        var (keysWentDown, keysHeld) = _keys.TakeFrame();
        var input = new InputSnapshot(position, held, keysWentDown)
        {
            KeysHeld = keysHeld,
            WheelNotches = _wheel.TakeNotches(Mouse.GetState().ScrollWheelValue),
            Pad = _pad.TakeFrame(),
        };
        var backBuffer = GraphicsDevice.PresentationParameters;
        _runner.RunFrame(_timer.SecondsSinceLastFrame(), input, new NumericsVector2(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight));
        if (_framesRun == 0)
            _runner.Log.Info($"{FirstFrameMessage} {backBuffer.BackBufferWidth}x{backBuffer.BackBufferHeight}");
        _framesRun++;
        return input;
    }

    /// <summary>Set when a screenshot could not be saved, saying why.</summary>
    public string? ScreenshotError { get; private set; }

    private void SaveScreenshot(string filePath)
    {
        try
        {
            BackBufferScreenshot.Save(GraphicsDevice, filePath);
            _runner.Log.Info($"Screenshot saved to {Path.GetFullPath(filePath)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ScreenshotError = $"could not save the screenshot {filePath}: {exception.Message}";
            _runner.Log.Error(ScreenshotError);
        }
    }
}
