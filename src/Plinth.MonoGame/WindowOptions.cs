namespace Plinth.MonoGame;

/// <summary>How the game's window opens.</summary>
/// <param name="ScreenshotDirectory">Where F12 saves its screenshots.</param>
/// <param name="Unthrottled">Draws frames as fast as the machine can: no vertical sync and no frame-rate cap, for measuring.</param>
/// <param name="Icon">The window's icon; the system's default when null.</param>
public sealed record WindowOptions(int Width, int Height, string Title, string ScreenshotDirectory, ScreenshotRequest? Screenshot = null, bool Unthrottled = false,
    WindowIcon? Icon = null);
