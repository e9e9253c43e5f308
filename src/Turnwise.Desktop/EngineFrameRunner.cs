using System.Drawing;
using Plinth.Core;
using Plinth.MonoGame;
using Plinth.Rendering;
using Plinth.UI;
using Color = Plinth.Rendering.Color;
using Vector2 = System.Numerics.Vector2;

namespace Turnwise.Desktop;

/// <summary>Runs the engine in the desktop window: the window's size becomes the engine's screen.</summary>
internal sealed class EngineFrameRunner(Engine engine) : IFrameRunner
{
    internal static readonly Color Bars = new(0.03f, 0.03f, 0.04f);
    private static readonly Color NoCameraBackground = new(0.1f, 0.1f, 0.12f);

    public DrawList DrawList => engine.DrawList;

    public FrameBackdrop Backdrop => new(Bars, CanvasArea(engine.Screen.Size), engine.MainCamera?.BackgroundColor ?? NoCameraBackground);

    public bool QuitRequested => engine.Application.QuitRequested;

    public Log Log => engine.Log;

    public void RunFrame(float deltaSeconds, InputSnapshot input, Vector2 windowSize)
    {
        engine.Screen.Size = windowSize;
        engine.RunFrame(deltaSeconds, input);
    }

    // The canvas keeps its portrait shape, scaled to fit the window and centred.
    private static RectangleF CanvasArea(Vector2 screen)
    {
        var scale = MathF.Min(screen.X / Canvas.ReferenceResolution.X, screen.Y / Canvas.ReferenceResolution.Y);
        var size = Canvas.ReferenceResolution * scale;
        var corner = (screen - size) / 2f;
        return new RectangleF(corner.X, corner.Y, size.X, size.Y);
    }
}
