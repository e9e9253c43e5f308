namespace Plinth.Slicing;

/// <summary>A stretch of the segment that runs through the inside, between two corners of the cut ring.</summary>
internal readonly record struct Chord(int Start, int End);
