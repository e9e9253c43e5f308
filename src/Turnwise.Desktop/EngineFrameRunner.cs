using Plinth.Core;
using Plinth.MonoGame;
using Plinth.Rendering;
using Color = Plinth.Rendering.Color;
using Vector2 = System.Numerics.Vector2;
using Turnwise.Look;
using Turnwise.Shell;

namespace Turnwise.Desktop;

/// <summary>
/// Runs the engine in the desktop window: the window's size becomes the engine's screen. The first
/// scene may still be opening on another thread while the window opens; the game's first use waits for it.
/// </summary>
internal sealed class EngineFrameRunner(Engine engine, Task firstSceneOpened) : IFrameRunner
{
    /// <summary>Beside the portrait canvas on a landscape screen: the theme's backdrop, so the game stands on its own ground.</summary>
    internal static Color Bars => Theme.Backdrop;

    public DrawList DrawList => Ready.DrawList;

    public FrameBackdrop Backdrop => new(Bars, CanvasArea.In(Ready.Screen.Size), Ready.MainCamera?.BackgroundColor ?? Theme.Background);

    public bool QuitRequested => Ready.Application.QuitRequested;

    public Log Log => engine.Log;

    private Engine Ready
    {
        get
        {
            firstSceneOpened.GetAwaiter().GetResult();
            return engine;
        }
    }

    public void FocusChanged(bool hasFocus)
    {
        _ = Ready;
        if (hasFocus)
            PauseOverlay.ResumeAfterFocus();
        else
            PauseOverlay.PauseForFocusLoss();
    }

    public void RunFrame(float deltaSeconds, InputSnapshot input, Vector2 windowSize)
    {
        Ready.Screen.Size = windowSize;
        engine.RunFrame(deltaSeconds, input);
    }
}
