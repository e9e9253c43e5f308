using Plinth.MonoGame.Rendering;
using Plinth.Rendering;

namespace Turnwise.Window.Tests.Unit;

public class SpriteRasterTests
{
    private const int Size = 64;

    private static byte At(byte[] image, float u, float v) => image[(int)(v * Size) * Size + (int)(u * Size)];

    [Theory]
    // sprite, u, v (0..1, v down), expected coverage (1 covered, 0 empty)
    [InlineData(SpriteId.Disc, 0.5f, 0.5f, 1f)]
    [InlineData(SpriteId.Disc, 0.2f, 0.5f, 1f)]
    [InlineData(SpriteId.Disc, 0.02f, 0.02f, 0f)]
    [InlineData(SpriteId.Ring, 0.5f, 0.5f, 0f)]
    [InlineData(SpriteId.Ring, 0.03f, 0.5f, 1f)]
    [InlineData(SpriteId.Ring, 0.5f, 0.97f, 1f)]
    [InlineData(SpriteId.Ring, 0.25f, 0.5f, 0f)]
    [InlineData(SpriteId.RoundedRectangle, 0.5f, 0.5f, 1f)]
    [InlineData(SpriteId.RoundedRectangle, 0.02f, 0.5f, 1f)]
    [InlineData(SpriteId.RoundedRectangle, 0.02f, 0.02f, 0f)]
    [InlineData(SpriteId.RoundedRectangle, 0.2f, 0.2f, 1f)]
    [InlineData(SpriteId.RingWithPointer, 0.5f, 0.5f, 0f)]
    [InlineData(SpriteId.RingWithPointer, 0.85f, 0.5f, 1f)]
    [InlineData(SpriteId.RingWithPointer, 0.15f, 0.5f, 0f)]
    [InlineData(SpriteId.RingWithPointer, 0.5f, 0.03f, 1f)]
    public void Covers_the_inside_of_each_shape_and_nothing_outside(SpriteId sprite, float u, float v, float expected)
    {
        Assert.Equal(expected * byte.MaxValue, At(SpriteRaster.Coverage(sprite, Size), u, v));
    }

    [Theory]
    [InlineData(SpriteId.Disc)]
    [InlineData(SpriteId.Ring)]
    [InlineData(SpriteId.RoundedRectangle)]
    [InlineData(SpriteId.RingWithPointer)]
    public void Edges_are_smoothed_across_about_one_texel(SpriteId sprite)
    {
        var image = SpriteRaster.Coverage(sprite, Size);

        var partial = image.Count(coverage => coverage is > 12 and < 243);
        var full = image.Count(coverage => coverage >= 243);

        // A shape's outline is some hundreds of texels long at this size; its smoothing is a thin band.
        Assert.InRange(partial, Size, Size * 12);
        Assert.True(full > partial, $"{full} covered texels, {partial} on edges");
    }

    [Fact]
    public void Halving_averages_each_block_of_four_to_the_nearest()
    {
        byte[] image =
        [
            255, 0, 128, 128,
            255, 0, 128, 129,
            0, 0, 255, 255,
            0, 51, 255, 255,
        ];

        Assert.Equal([128, 128, 13, 255], SpriteRaster.Halve(image, 4));
    }
}
