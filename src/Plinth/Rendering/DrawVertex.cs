using System.Numerics;

namespace Plinth.Rendering;

/// <summary>A vertex ready to draw: window pixels (x right, y down), colour, texture coordinate.</summary>
public readonly record struct DrawVertex(Vector2 Position, Color32 Color, Vector2 TextureCoordinate);
