using StbImageSharp;

namespace Turnwise.Window.Tests.Harness;

/// <summary>A screenshot read back from its PNG file.</summary>
internal sealed class Picture
{
    private readonly byte[] _rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        using var file = File.OpenRead(path);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data);
    }

    public Rgb At(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width}x{Height} picture");
        var offset = (y * Width + x) * 4;
        return new Rgb(_rgba[offset], _rgba[offset + 1], _rgba[offset + 2]);
    }

    public Rgb At((int X, int Y) point) => At(point.X, point.Y);

    /// <summary>How many pixels of the rectangle (right and bottom edges excluded) match.</summary>
    public int Count(Func<Rgb, bool> matches, (int X, int Y) topLeft, (int X, int Y) bottomRight)
    {
        var count = 0;
        for (var y = Math.Max(0, topLeft.Y); y < Math.Min(Height, bottomRight.Y); y++)
        {
            for (var x = Math.Max(0, topLeft.X); x < Math.Min(Width, bottomRight.X); x++)
            {
                if (matches(At(x, y)))
                    count++;
            }
        }
        return count;
    }
}
