namespace Plinth.MonoGame;

/// <summary>Save the window's picture to <paramref name="FilePath"/> once <paramref name="AfterFrames"/> frames have run, then quit.</summary>
public sealed record ScreenshotRequest(string FilePath, int AfterFrames);
