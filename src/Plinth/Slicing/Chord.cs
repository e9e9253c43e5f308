namespace Plinth.Slicing;

/// <summary>A stretch of the segment that runs through the inside, between two corners of the cut ring.</summary>
/// <param name="IsShort">Too short to cut by: it may only trim off a sliver, never split a piece.</param>
internal readonly record struct Chord(int Start, int End, bool IsShort = false);
