namespace Plinth.Core;

/// <summary>
/// Counts the changes to the scene hierarchy of one engine: a placement, a rectangle, a parent, an active
/// flag, an object gone. World values are worked out by walking up the parents; each is kept with the
/// count it was worked out at and holds exactly while the count stays the same.
/// </summary>
internal sealed class HierarchyVersion
{
    /// <summary>Starts above zero, so a value that was never worked out never looks current.</summary>
    public long Current { get; private set; } = 1;

    public void Advance() => Current++;
}
