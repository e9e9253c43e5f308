using System.Numerics;

namespace Plinth.Core;

/// <summary>
/// The input of one frame as a backend or a test script hands it over: the primary pointer in
/// window pixels (x right, y down), whether it is held, and the keys that went down this frame.
/// </summary>
public sealed record InputSnapshot(Vector2 PointerPosition, bool PointerHeld, IReadOnlySet<Key> KeysWentDown)
{
    public static readonly InputSnapshot Idle = new(Vector2.Zero, false, new HashSet<Key>());
}
