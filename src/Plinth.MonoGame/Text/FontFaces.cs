using System.Text;
using FontStashSharp;
using Plinth.Rendering;

namespace Plinth.MonoGame.Text;

/// <summary>
/// The font systems of every face and weight, each made the first time a text asks for it; a file is
/// read from disk once, by the first system that needs it, and faces and weights with the same chain
/// of files share one system and its glyph atlas. A chain with the Chinese face is made only for a
/// text with a character its Latin chain lacks.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    // A glyph atlas this size holds every text of a screen at its own sizes; a full atlas gets another
    // beside it. The library's default of 1024 keeps 4 MiB of texture per face and weight.
    private const int AtlasSide = 512;

    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<string, FontSystem> _systems = [];
    private readonly Dictionary<(TextFace Face, bool Bold), FontCoverage> _latinCoverage = [];

    /// <summary>True once <paramref name="fileName"/> has been read.</summary>
    public bool HasRead(string fileName) => _files.ContainsKey(fileName);

    /// <summary>Faces with every Latin chain already made, on the calling thread: what the first frame's texts take.</summary>
    public static FontFaces WithLatinChains()
    {
        var faces = new FontFaces();
        foreach (var face in Enum.GetValues<TextFace>())
        {
            faces.For(face, bold: false, wide: false);
            faces.For(face, bold: true, wide: false);
        }
        return faces;
    }

    public FontSystem For(TextFace face, bool bold, bool wide)
    {
        var chain = Chain(face, bold, wide);
        var key = string.Join('|', chain);
        if (_systems.TryGetValue(key, out var system))
            return system;
        system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSide, TextureHeight = AtlasSide });
        foreach (var file in chain)
            system.AddFont(File(file));
        _systems[key] = system;
        return system;
    }

    /// <summary>Whether some character of <paramref name="spans"/> needs the Chinese face: ASCII never does.</summary>
    public bool NeedsWide(TextFace face, IReadOnlyList<TextSpan> spans)
    {
        foreach (var span in spans)
        {
            foreach (var rune in span.Text.EnumerateRunes())
            {
                if (rune.Value > 0x7F && !Rune.IsControl(rune) && !LatinCoverage(face, span.Bold).Covers(rune))
                    return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var system in _systems.Values)
            system.Dispose();
    }

    private static IReadOnlyList<string> Chain(TextFace face, bool bold, bool wide) =>
        wide ? [.. BundledFonts.LatinFaces(face, bold), BundledFonts.WideFace(face, bold)] : BundledFonts.LatinFaces(face, bold);

    private FontCoverage LatinCoverage(TextFace face, bool bold)
    {
        if (!_latinCoverage.TryGetValue((face, bold), out var coverage))
            _latinCoverage[(face, bold)] = coverage = FontCoverage.FromFontData(BundledFonts.LatinFaces(face, bold).Select(File));
        return coverage;
    }

    private byte[] File(string fileName)
    {
        if (!_files.TryGetValue(fileName, out var data))
            _files[fileName] = data = BundledFonts.Read(fileName);
        return data;
    }
}
