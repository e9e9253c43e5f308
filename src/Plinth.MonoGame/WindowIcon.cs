namespace Plinth.MonoGame;

/// <summary>A square picture for the window's title bar and task switcher: rows top to bottom, four bytes R, G, B, A a pixel.</summary>
public sealed record WindowIcon
{
    public WindowIcon(int size, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        if (rgba.Length != size * size * 4)
            throw new ArgumentException($"A {size}x{size} icon has {size * size * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Size = size;
        Rgba = rgba;
    }

    public int Size { get; }

    public byte[] Rgba { get; }
}
