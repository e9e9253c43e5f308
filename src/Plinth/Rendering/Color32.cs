namespace Plinth.Rendering;

/// <summary>A colour with 8-bit channels, as mesh vertices carry it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>Channel-wise product, as a vertex colour tinted by its graphic's colour.</summary>
    public Color32 Tint(Color tint) => (ToColor() * tint).ToColor32();
}
