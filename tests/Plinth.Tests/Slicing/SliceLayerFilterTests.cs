/*
 * Checks that SliceLayerFilter reads its mask as one bit per layer and refuses layer numbers
 * outside 0 to 31.
 */
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

public class SliceLayerFilterTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(31)]
    public void The_all_layers_filter_admits_every_layer(int layer)
    {
        Assert.True(SliceLayerFilter.AllLayers().Admits(layer));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(-1, false)]
    [InlineData(32, false)]
    public void A_mask_admits_exactly_its_layers(int layer, bool admitted)
    {
        // Bits 1 and 3 are set; -1 and 32 have no bit in the mask.
        var filter = new SliceLayerFilter(0b1010);

        Assert.Equal(admitted, filter.Admits(layer));
    }
}
