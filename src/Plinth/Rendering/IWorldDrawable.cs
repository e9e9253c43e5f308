using Plinth.Spatial;

namespace Plinth.Rendering;

/// <summary>A component that draws itself in the world, seen through the main camera, before any canvas.</summary>
public interface IWorldDrawable
{
    void Draw(DrawList drawList, Camera camera);
}
