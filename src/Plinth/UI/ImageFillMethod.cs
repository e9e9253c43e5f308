namespace Plinth.UI;

public enum ImageFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>Filled from the left edge rightwards.</summary>
    Horizontal,

    /// <summary>Filled clockwise from the top, like a clock hand.</summary>
    Radial360,
}
