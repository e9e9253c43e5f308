using Microsoft.Xna.Framework.Graphics;
using Plinth.MonoGame.Sdl;

namespace Plinth.MonoGame;

/// <summary>Opens the game's window and runs it until the player or the game quits.</summary>
public static class DesktopLauncher
{
    /// <exception cref="DisplayUnavailableException">no display can show the window, or it has no usable graphics device</exception>
    public static void Run(WindowOptions options, IFrameRunner runner)
    {
        DisplayCheck.EnsureDisplay();
        // Software renderers (a virtual display in CI, a remote session) refuse a multisampled
        // context; the game then runs without it, its sprites have smooth edges of their own.
        if (TryRun(options, runner, multisampling: true))
            return;
        runner.Log.Warning("No multisampling on this display; drawing without it");
        if (!TryRun(options, runner, multisampling: false))
            throw new DisplayUnavailableException("no display: the graphics device could not be created");
    }

    private static bool TryRun(WindowOptions options, IFrameRunner runner, bool multisampling)
    {
        using var window = new DesktopWindow(options, runner, multisampling);
        try
        {
            window.Run();
            return true;
        }
        catch (NoSuitableGraphicsDeviceException) when (!window.DeviceCreated)
        {
            return false;
        }
    }
}
