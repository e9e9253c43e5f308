using System.Text;
using FontStashSharp;
using Plinth.Rendering;

namespace Plinth.MonoGame.Text;

/// <summary>
/// The font systems of every face and weight, each made the first time a text asks for it; a file is
/// read from disk once, by the first system that needs it, and faces and weights with the same chain
/// of files share one system and its glyph atlas. A chain reaches as far as its text needs
/// (<see cref="FontReach"/>): the signs and Chinese faces are read only for a text that uses them.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    // A glyph atlas this size holds every text of a screen at its own sizes; a full atlas gets another
    // beside it. The library's default of 1024 keeps 4 MiB of texture per face and weight.
    private const int AtlasSide = 512;

    private readonly Dictionary<string, byte[]> _files = [];
    // Systems by their chain of files, and the same by face, weight and reach, so that a text's
    // lookup each frame builds no chain.
    private readonly Dictionary<string, FontSystem> _systems = [];
    private readonly Dictionary<(TextFace Face, bool Bold, FontReach Reach), FontSystem> _systemOf = [];
    private readonly Dictionary<(TextFace Face, bool Bold, FontReach Reach), FontCoverage> _coverage = [];

    /// <summary>True once <paramref name="fileName"/> has been read.</summary>
    public bool HasRead(string fileName) => _files.ContainsKey(fileName);

    /// <summary>Faces with every face and weight's own chain already made, on the calling thread: what most texts take.</summary>
    public static FontFaces WithOwnChains()
    {
        var faces = new FontFaces();
        foreach (var face in Enum.GetValues<TextFace>())
        {
            faces.For(face, bold: false, FontReach.Own);
            faces.For(face, bold: true, FontReach.Own);
        }
        return faces;
    }

    public FontSystem For(TextFace face, bool bold, FontReach reach)
    {
        if (_systemOf.TryGetValue((face, bold, reach), out var system))
            return system;
        var chain = BundledFonts.Chain(face, bold, reach);
        var key = string.Join('|', chain);
        if (!_systems.TryGetValue(key, out system))
        {
            system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSide, TextureHeight = AtlasSide });
            foreach (var file in chain)
                system.AddFont(File(file));
            _systems[key] = system;
        }
        _systemOf[(face, bold, reach)] = system;
        return system;
    }

    /// <summary>How far along their chains the characters of <paramref name="spans"/> reach: ASCII never leaves a face's own files.</summary>
    public FontReach Reach(TextFace face, IReadOnlyList<TextSpan> spans)
    {
        var reach = FontReach.Own;
        foreach (var span in spans)
        {
            foreach (var rune in span.Text.EnumerateRunes())
            {
                if (rune.Value <= 0x7F || Rune.IsControl(rune) || Coverage(face, span.Bold, FontReach.Own).Covers(rune))
                    continue;
                if (!Coverage(face, span.Bold, FontReach.Signs).Covers(rune))
                    return FontReach.Chinese;
                reach = FontReach.Signs;
            }
        }
        return reach;
    }

    public void Dispose()
    {
        foreach (var system in _systems.Values)
            system.Dispose();
    }

    private FontCoverage Coverage(TextFace face, bool bold, FontReach reach)
    {
        if (!_coverage.TryGetValue((face, bold, reach), out var coverage))
            _coverage[(face, bold, reach)] = coverage = FontCoverage.FromFontData(BundledFonts.Chain(face, bold, reach).Select(File));
        return coverage;
    }

    private byte[] File(string fileName)
    {
        if (!_files.TryGetValue(fileName, out var data))
            _files[fileName] = data = BundledFonts.Read(fileName);
        return data;
    }
}
