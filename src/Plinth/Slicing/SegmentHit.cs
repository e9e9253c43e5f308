namespace Plinth.Slicing;

/// <summary>
/// A place where the segment meets the outline: a corner of the cut ring, how far along the segment (0..1)
/// it lies, and the run of neighbouring ring corners on the line it belongs to.
/// </summary>
internal readonly record struct SegmentHit(int RingIndex, double Along, int Run);
