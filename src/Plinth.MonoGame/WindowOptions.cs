namespace Plinth.MonoGame;

/// <summary>How the game's window opens.</summary>
/// <param name="ScreenshotDirectory">Where F12 saves its screenshots.</param>
public sealed record WindowOptions(int Width, int Height, string Title, string ScreenshotDirectory, ScreenshotRequest? Screenshot = null);
