/*
 * Checks the game's drawn icon, the PNG writer and the size check of WindowIcon. The icon is drawn
 * by GameIconPicture.Render as RGBA bytes, and PNG data is decoded with StbImageSharp, so the
 * writer is judged by an independent reader.
 */
using Plinth.MonoGame;
using StbImageSharp;
using Turnwise.Desktop;
using Turnwise.Window.Tests.Harness;

namespace Turnwise.Window.Tests.Unit;

public class GameIconTests
{
    [Fact]
    public void The_master_picture_for_the_release_is_the_icon_the_window_shows_drawn_at_its_size()
    {
        var master = Path.Combine(GameTextLiterals.RepositoryRoot(), "assets", "icon", "turnwise-256.png");
        using var file = File.OpenRead(master);

        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((GameIconPicture.MasterSize, GameIconPicture.MasterSize), (image.Width, image.Height));
        // The stored picture must equal the drawing byte for byte once decoded, so a change to
        // Render also needs a newly written master file.
        Assert.Equal(GameIconPicture.Render(GameIconPicture.MasterSize), image.Data);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 5)]
    public void A_written_png_reads_back_pixel_for_pixel(int width, int height)
    {
        // Because 37 is odd, the pattern runs through 256 different bytes before repeating, which
        // makes swapped channels or shifted rows show up. Alpha varies too.
        var rgba = Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 37 % 256)).ToArray();

        var image = ImageResult.FromMemory(PngFile.Encode(width, height, rgba), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(rgba, image.Data);
    }

    [Fact]
    public void The_icon_is_a_rounded_plate_clear_at_its_corners_and_solid_within()
    {
        const int size = 64;
        var rgba = GameIconPicture.Render(size);

        // Pixels are stored row by row in four bytes, with alpha last.
        byte AlphaAt(int x, int y) => rgba[(y * size + x) * 4 + 3];
        Assert.Equal(0, AlphaAt(0, 0));
        Assert.Equal(0, AlphaAt(size - 1, size - 1));
        Assert.Equal(255, AlphaAt(size / 2, 1));
        Assert.Equal(255, AlphaAt(size / 2, size / 2));
    }

    /// <summary>
    /// Three bytes a pixel make 48, where a 4x4 RGBA icon needs 64.
    /// </summary>
    [Fact]
    public void An_icon_whose_pixels_do_not_match_its_size_is_refused() =>
        Assert.Throws<ArgumentException>(() => new WindowIcon(4, new byte[4 * 4 * 3]));
}
