/*
 * Checks the icon files stored under packaging/icons against a fresh drawing of the game's icon.
 * The ICO and ICNS containers are parsed by hand here, so an error shared by their writers and a
 * matching reader would not go unseen. Each embedded PNG goes through AssertIsTheIcon, and the
 * sizes found are then compared with the lists in IconSet, order included. Changing the drawing or
 * those lists means writing the files again.
 */
using System.Buffers.Binary;
using System.Text;
using StbImageSharp;
using Turnwise.Desktop;
using Turnwise.Icons;
using Turnwise.Window.Tests.Harness;

namespace Turnwise.Window.Tests.Unit;

/// <summary>The icons a release installs are the game's own icon, drawn at each size, in each container a desktop reads.</summary>
public class PackagedIconTests
{
    private static readonly string Folder = Path.Combine(GameTextLiterals.RepositoryRoot(), "packaging", "icons");

    public static TheoryData<int> HicolorSizes => [.. IconSet.HicolorSizes];

    [Theory]
    [MemberData(nameof(HicolorSizes))]
    public void Each_menu_icon_is_the_game_icon_drawn_at_its_size(int size)
    {
        var png = File.ReadAllBytes(Path.Combine(Folder, "hicolor", $"{size}x{size}", "apps", "turnwise.png"));

        AssertIsTheIcon(size, png);
    }

    [Fact]
    public void The_windows_icon_lists_each_size_once_and_holds_the_game_icon_at_each()
    {
        var ico = File.ReadAllBytes(Path.Combine(Folder, "turnwise.ico"));

        // An ICO file opens with a zero word and then the type, where 1 means icon; the picture
        // count follows at byte 4.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Directory entries of 16 bytes follow the 6-byte header.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // Width is a single byte, so the format writes 256 as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            AssertIsTheIcon(size, ico.AsSpan(offset, length).ToArray());
            sizes.Add(size);
        }
        Assert.Equal(IconSet.WindowsSizes, sizes);
    }

    [Fact]
    public void The_mac_icon_is_one_run_of_chunks_holding_the_game_icon_at_each_size()
    {
        var icns = File.ReadAllBytes(Path.Combine(Folder, "turnwise.icns"));

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var chunks = new List<(string, int)>();
        // Chunks start after the 8-byte file header. The walk ends when the offset reaches the
        // file's end, and a chunk reaching past it would make the slice throw.
        for (var offset = 8; offset < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, offset, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(offset + 4));
            // A chunk's length includes its own 8-byte header of type and length, so the picture
            // is 8 bytes shorter.
            var png = icns.AsSpan(offset + 8, length - 8).ToArray();
            // The chunk does not state a size, so it is read from the picture and then checked
            // against the type through IconSet.MacTypes.
            var size = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Width;
            AssertIsTheIcon(size, png);
            chunks.Add((type, size));
            offset += length;
        }
        Assert.Equal(IconSet.MacTypes, chunks);
    }

    /// <summary>
    /// 257 does not fit the size byte, and 0 would be read back as 256.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(257)]
    public void A_windows_icon_refuses_a_size_it_cannot_hold(int size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => IcoFile.Encode([(size, IconSet.Png(1))]));
    }

    [Fact]
    public void A_mac_icon_refuses_a_type_that_is_not_four_letters()
    {
        Assert.Throws<ArgumentException>(() => IcnsFile.Encode([("ic7", IconSet.Png(1))]));
    }

    private static void AssertIsTheIcon(int size, byte[] png)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((size, size), (image.Width, image.Height));
        // Decoded pixels are compared, not PNG bytes, so different compression does not matter.
        // The message names the size instead of dumping two long arrays.
        Assert.True(GameIconPicture.Render(size).AsSpan().SequenceEqual(image.Data), $"the {size}-pixel picture is not the game's icon drawn at that size");
    }
}
