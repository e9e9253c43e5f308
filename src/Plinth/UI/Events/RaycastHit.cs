using Plinth.Spatial;

namespace Plinth.UI.Events;

/// <summary>The front-most graphic under a screen point, and the camera it is seen through (none for overlay).</summary>
public readonly record struct RaycastHit(Graphic Graphic, Camera? Camera);
