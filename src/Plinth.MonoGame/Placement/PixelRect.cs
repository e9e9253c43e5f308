using System.Runtime.InteropServices;

namespace Plinth.MonoGame.Placement;

/// <summary>A rectangle of screen pixels, laid out as SDL's rectangle so SDL can fill it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool Contains(PixelRect other) =>
        other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height;
}
