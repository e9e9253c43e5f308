using Plinth.Rendering;

namespace Plinth.MonoGame.Text;

/// <summary>
/// The font files that ship beside the executable. Each face and weight has a chain of files in
/// fallback order (a character the first lacks comes from the next): its own Latin files, a signs
/// face, and a wide face for Chinese. The last two join the chain only when a text needs them
/// (<see cref="FontReach"/>): they are large, and most screens never use them.
/// </summary>
public static class BundledFonts
{
    private const string TextRegular = "Inter-Regular.otf";
    private const string TextBold = "Inter-Bold.otf";
    private const string Display = "Comfortaa-Bold.ttf";

    // Signs the faces above lack (heavy tick, some arrows and shapes).
    private const string SymbolsRegular = "DejaVuSans.ttf";
    private const string SymbolsBold = "DejaVuSans-Bold.ttf";

    // Matched in weight: the regular Chinese face beside the regular text face, the bold beside bold and display.
    private const string WideRegular = "LXGWWenKai-Regular.ttf";
    private const string WideBold = "LXGWWenKai-Bold.ttf";

    public static string Directory { get; } = Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The face and weight's own Latin files; the display face has one weight.</summary>
    public static IReadOnlyList<string> OwnFaces(TextFace face, bool bold) => face switch
    {
        TextFace.Display => [Display, TextBold],
        _ when bold => [TextBold],
        _ => [TextRegular],
    };

    /// <summary>The signs face that follows a face and weight's own files.</summary>
    public static string SignsFace(TextFace face, bool bold) => face == TextFace.Display || bold ? SymbolsBold : SymbolsRegular;

    /// <summary>The Latin chain of a face and weight: its own files and the signs face.</summary>
    public static IReadOnlyList<string> LatinFaces(TextFace face, bool bold) => [.. OwnFaces(face, bold), SignsFace(face, bold)];

    /// <summary>The Chinese face that ends the chain of a face and weight.</summary>
    public static string WideFace(TextFace face, bool bold) => face == TextFace.Display || bold ? WideBold : WideRegular;

    /// <summary>The chain of a face and weight as far as <paramref name="reach"/>.</summary>
    public static IReadOnlyList<string> Chain(TextFace face, bool bold, FontReach reach) => reach switch
    {
        FontReach.Own => OwnFaces(face, bold),
        FontReach.Signs => LatinFaces(face, bold),
        _ => [.. LatinFaces(face, bold), WideFace(face, bold)],
    };

    /// <summary>Every chain the game may draw with, Chinese face included.</summary>
    public static IEnumerable<IReadOnlyList<string>> AllChains() =>
        from face in Enum.GetValues<TextFace>()
        from bold in new[] { false, true }
        select Chain(face, bold, FontReach.Chinese);

    /// <exception cref="FileNotFoundException">a font file is missing from the installation</exception>
    public static byte[] Read(string fileName)
    {
        var path = Path.Combine(Directory, fileName);
        if (!File.Exists(path))
            throw new FileNotFoundException($"the font file {path} is missing; reinstall the game", path);
        return File.ReadAllBytes(path);
    }
}
