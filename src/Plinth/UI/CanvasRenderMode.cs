namespace Plinth.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    Overlay,

    /// <summary>Placed in front of a camera and seen through it, like the world.</summary>
    Camera,
}
