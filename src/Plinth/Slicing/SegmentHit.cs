namespace Plinth.Slicing;

/// <summary>A place where the segment meets the outline: a corner of the cut ring, and how far along the segment (0..1) it lies.</summary>
internal readonly record struct SegmentHit(int RingIndex, double Along);
