using Microsoft.Xna.Framework.Graphics;
using Plinth.MonoGame.Rendering;
using Plinth.MonoGame.Sdl;

namespace Plinth.MonoGame;

/// <summary>Opens the game's window and runs it until the player or the game quits.</summary>
public static class DesktopLauncher
{
    private static RendererParts? s_parts;

    /// <summary>
    /// Begins, on other threads, what the window's renderer needs and the graphics device does not
    /// (the sprites' pictures, the fonts), so that it is ready when the window has opened.
    /// <see cref="Run"/> begins it when this was not called.
    /// </summary>
    public static void Prepare() => s_parts ??= new RendererParts();

    /// <summary>
    /// Opens the display the window will show on ahead of the window, so that a start without one
    /// ends early. <see cref="Run"/> opens it when this was not called.
    /// </summary>
    /// <exception cref="DisplayUnavailableException">no display is named, or none answers</exception>
    public static void EnsureDisplay() => DisplayCheck.EnsureDisplay();

    /// <returns>Why the requested screenshot could not be saved, or null when all went well.</returns>
    /// <exception cref="DisplayUnavailableException">no display can show the window, or it has no usable graphics device</exception>
    public static string? Run(WindowOptions options, IFrameRunner runner)
    {
        DisplayCheck.EnsureDisplay();
        var parts = s_parts ?? new RendererParts();
        s_parts = null;
        using var window = new DesktopWindow(options, runner, parts);
        try
        {
            window.Run();
            return window.ScreenshotError;
        }
        catch (NoSuitableGraphicsDeviceException exception) when (!window.DeviceCreated)
        {
            throw new DisplayUnavailableException($"no display: the graphics device could not be created ({exception.Message})");
        }
    }
}
