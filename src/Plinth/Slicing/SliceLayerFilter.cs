namespace Plinth.Slicing;

/// <summary>Which layers a cut may touch: one bit per layer, 32 layers.</summary>
public sealed class SliceLayerFilter
{
    private readonly uint _layerMask;

    public SliceLayerFilter(uint layerMask)
    {
        _layerMask = layerMask;
    }

    /// <summary>A new filter that admits every layer.</summary>
    public static SliceLayerFilter AllLayers() => new(uint.MaxValue);

    /// <summary>Layers outside 0..31 are never admitted.</summary>
    public bool Admits(int layer) => layer is >= 0 and < 32 && (_layerMask & (1u << layer)) != 0;
}
