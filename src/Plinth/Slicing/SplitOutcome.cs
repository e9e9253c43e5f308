namespace Plinth.Slicing;

/// <summary>What one chord did to the pieces.</summary>
internal enum SplitOutcome
{
    /// <summary>A piece became two.</summary>
    Split,

    /// <summary>A sliver with no area was cut off a piece and dropped.</summary>
    Trimmed,

    /// <summary>Nothing changed: the halves would not have been sound.</summary>
    LeftOut,
}
