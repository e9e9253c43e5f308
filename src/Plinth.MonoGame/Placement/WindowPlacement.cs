namespace Plinth.MonoGame.Placement;

/// <summary>A window's size and, when known, the screen position of its top-left corner.</summary>
internal readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null)
{
    public bool HasPosition => X is not null && Y is not null;
}
