namespace Plinth.MonoGame.Text;

/// <summary>
/// The font files that ship beside the executable, each list in fallback order: a character the
/// first face lacks comes from the next one.
/// </summary>
public static class BundledFonts
{
    private const string LatinRegular = "DejaVuSans.ttf";
    private const string LatinBold = "DejaVuSans-Bold.ttf";
    private const string ChineseFallback = "DroidSansFallbackFull.ttf";

    public static IReadOnlyList<string> RegularFaces { get; } = [LatinRegular, ChineseFallback];

    public static IReadOnlyList<string> BoldFaces { get; } = [LatinBold, ChineseFallback];

    public static string Directory { get; } = Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <exception cref="FileNotFoundException">a font file is missing from the installation</exception>
    public static byte[] Read(string fileName)
    {
        var path = Path.Combine(Directory, fileName);
        if (!File.Exists(path))
            throw new FileNotFoundException($"the font file {path} is missing; reinstall the game", path);
        return File.ReadAllBytes(path);
    }
}
