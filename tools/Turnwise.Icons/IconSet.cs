using Plinth.MonoGame;
using Turnwise.Desktop;

namespace Turnwise.Icons;

/// <summary>The game's icon drawn at each size the desktops ask for, as PNG files and the Windows and macOS icon containers.</summary>
public static class IconSet
{
    /// <summary>The sizes of the hicolor theme's apps folders a menu looks in.</summary>
    public static readonly int[] HicolorSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>What Windows shows from a title bar to a large tile; 256 is the largest an .ico holds.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns types that hold PNG pictures, by size.</summary>
    public static readonly (string Type, int Size)[] MacTypes = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    public static byte[] Png(int size) => PngFile.Encode(size, size, GameIconPicture.Render(size));

    /// <summary>Writes packaging/icons under <paramref name="folder"/>: hicolor/SIZExSIZE/apps/turnwise.png, turnwise.ico and turnwise.icns.</summary>
    public static void WriteAll(string folder)
    {
        var pictures = HicolorSizes.Union(WindowsSizes).Union(MacTypes.Select(type => type.Size)).ToDictionary(size => size, Png);
        foreach (var size in HicolorSizes)
        {
            var apps = Directory.CreateDirectory(Path.Combine(folder, "hicolor", $"{size}x{size}", "apps"));
            File.WriteAllBytes(Path.Combine(apps.FullName, "turnwise.png"), pictures[size]);
        }
        File.WriteAllBytes(Path.Combine(folder, "turnwise.ico"), IcoFile.Encode(WindowsSizes.Select(size => (size, pictures[size])).ToList()));
        File.WriteAllBytes(Path.Combine(folder, "turnwise.icns"), IcnsFile.Encode(MacTypes.Select(type => (type.Type, pictures[type.Size])).ToList()));
    }
}
