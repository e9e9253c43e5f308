using Plinth.MonoGame;

namespace Turnwise.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Scene">The scene to start with; null starts the game from its beginning.</param>
/// <param name="DataDirectory">Overrides where saved progress, logs and screenshots go.</param>
/// <param name="Seed">Makes the random numbers repeat from run to run.</param>
internal sealed record DesktopOptions(string? Scene, string? DataDirectory, int? Seed, WindowSize Window, ScreenshotRequest? Screenshot);
