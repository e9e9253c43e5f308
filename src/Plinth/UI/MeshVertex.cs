using System.Numerics;
using Plinth.Rendering;

namespace Plinth.UI;

/// <summary>One vertex of a graphic's mesh, in the graphic's local units.</summary>
public readonly record struct MeshVertex(Vector3 Position, Color32 Color, Vector2 TextureCoordinate);
