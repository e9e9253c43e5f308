namespace Plinth.Core;

/// <summary>
/// The values an object works out from its parents and keeps until something above it or in it
/// changes: its world matrices, its rectangle's size and whether it is active in the hierarchy.
/// </summary>
[Flags]
internal enum HierarchyValues
{
    None = 0,
    LocalToWorld = 1,
    WorldToLocal = 2,
    Size = 4,
    ActiveInHierarchy = 8,

    /// <summary>What a move, turn or scale of an object changes for it and everything under it.</summary>
    Placement = LocalToWorld | WorldToLocal,

    /// <summary>What a new rectangle changes: children are anchored on it, so their places move too.</summary>
    Layout = Placement | Size,

    All = Layout | ActiveInHierarchy,
}
