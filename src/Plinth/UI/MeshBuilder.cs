using System.Numerics;
using System.Runtime.InteropServices;
using Plinth.Rendering;

namespace Plinth.UI;

/// <summary>The mesh of one graphic while its fill hook builds it.</summary>
public sealed class MeshBuilder
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;
    public IReadOnlyList<MeshVertex> Vertices => _vertices;

    /// <summary>Vertex indices, three per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    // The frame's drawing walks every vertex of every graphic: straight over the buffers, no interface calls.
    internal ReadOnlySpan<MeshVertex> VertexSpan => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<int> IndexSpan => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVertex(Vector3 position, Color32 color, Vector2 textureCoordinate) =>
        _vertices.Add(new MeshVertex(position, color, textureCoordinate));

    public void AddTriangle(int first, int second, int third)
    {
        ValidateIndex(first);
        ValidateIndex(second);
        ValidateIndex(third);
        _indices.Add(first);
        _indices.Add(second);
        _indices.Add(third);
    }

    private void ValidateIndex(int index)
    {
        if (index < 0 || index >= _vertices.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the mesh has {_vertices.Count} vertices");
    }
}
