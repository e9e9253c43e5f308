using Plinth.Rendering;

namespace Turnwise.Window.Tests.Harness;

/// <summary>A pixel's colour, compared with a tolerance since drawing rounds and blends.</summary>
internal readonly record struct Rgb(byte R, byte G, byte B)
{
    public const int Tolerance = 10;

    public static Rgb From(Color color)
    {
        var bytes = color.ToColor32();
        return new Rgb(bytes.R, bytes.G, bytes.B);
    }

    public bool IsNear(Rgb other, int tolerance = Tolerance) =>
        Math.Abs(R - other.R) <= tolerance && Math.Abs(G - other.G) <= tolerance && Math.Abs(B - other.B) <= tolerance;

    /// <summary>Lighter than <paramref name="other"/> by at least <paramref name="margin"/> in every channel.</summary>
    public bool IsLighterThan(Rgb other, int margin) => R - other.R >= margin && G - other.G >= margin && B - other.B >= margin;

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";
}
