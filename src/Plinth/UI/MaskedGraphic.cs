namespace Plinth.UI;

/// <summary>A graphic to draw or hit, with the enabled mask nearest above it (its own object included), if any.</summary>
internal readonly record struct MaskedGraphic(Graphic Graphic, RectMask? Mask);
