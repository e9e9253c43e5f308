using System.Numerics;

namespace Plinth.Rendering;

/// <summary>
/// Smooth edges without multisampling, which the window does not ask for: every untextured triangle
/// group of a draw list gets a one-pixel alpha ramp across its outline, half a pixel inside it and
/// half outside, so an edge covers each pixel by about as much as the shape does, at any window
/// size. Textured sprites smooth their own edges. Only the group's outline is faded: an edge that two triangles of the
/// group share (found by position, so separate meshes that meet count too) stays as it is, so
/// no seam shows between them. Each fringe is drawn right after its triangle, keeping the order.
/// </summary>
public sealed class EdgeFade
{
    private const float HalfRamp = 0.5f;

    // Positions closer than this (window pixels) are one corner.
    private const float WeldsPerPixel = 64f;

    // A very sharp corner would throw its fringe far out; its offset is held to this many half-ramps.
    private const float LongestOffset = 4f;

    private readonly DrawList _faded = new();
    private readonly StampedTable _cornerAt = new();
    private readonly StampedTable _edgeAt = new();
    private Vector2[] _cornerPositions = [];
    private Vector2[] _cornerOffsets = [];
    private int[] _cornerEdges = [];
    private int _corners;
    // Per vertex of the group, counted from its lowest: its corner (-1 until found), whether it was moved in yet.
    private int[] _cornerOf = [];
    private bool[] _moved = [];
    private int _firstVertex;
    // Per side of each triangle (three a triangle, in index order): its edge's slot, and whether it lies on the outline.
    private int[] _sideEdge = [];
    private bool[] _onOutline = [];
    private int[] _edgeUses = [];

    /// <summary>The list with its untextured groups faded at their outlines; the source is left as it is.</summary>
    public DrawList Apply(DrawList source)
    {
        _faded.Clear();
        _faded.CopyVerticesFrom(source);
        var commands = source.Commands;
        // By index: the list's enumerator would be the one allocation of a frame.
        for (var c = 0; c < commands.Count; c++)
        {
            var command = commands[c];
            if (command.Kind != DrawCommandKind.Triangles)
            {
                _faded.AddCommand(command);
                continue;
            }
            var indices = source.IndexSpan.Slice(command.IndexStart, command.IndexCount);
            var start = _faded.Indices.Count;
            if (command.Sprite == SpriteId.None && indices.Length >= 3)
                Fade(indices[..(indices.Length / 3 * 3)]);
            else
                _faded.AddIndices(indices);
            _faded.AddCommand(command with { IndexStart = start, IndexCount = _faded.Indices.Count - start });
        }
        return _faded;
    }

    private void Fade(ReadOnlySpan<int> indices)
    {
        FindCorners(indices);
        FindOutline(indices);
        FindOffsets(indices);
        MoveOutlineIn(indices);
        Span<int> fringe = stackalloc int[6];
        for (var t = 0; t < indices.Length; t += 3)
        {
            _faded.AddIndices(indices.Slice(t, 3));
            for (var side = 0; side < 3; side++)
            {
                if (!_onOutline[t + side])
                    continue;
                var from = indices[t + side];
                var to = indices[t + (side + 1) % 3];
                var outer = _faded.Vertices.Count;
                _faded.AddVertex(Outer(from));
                _faded.AddVertex(Outer(to));
                fringe[0] = from;
                fringe[1] = to;
                fringe[2] = outer + 1;
                fringe[3] = outer + 1;
                fringe[4] = outer;
                fringe[5] = from;
                _faded.AddIndices(fringe);
            }
        }
    }

    /// <summary>Gives every vertex the group uses its corner: vertices at one position share one.</summary>
    private void FindCorners(ReadOnlySpan<int> indices)
    {
        var first = int.MaxValue;
        var last = int.MinValue;
        foreach (var index in indices)
        {
            first = Math.Min(first, index);
            last = Math.Max(last, index);
        }
        _firstVertex = first;
        var span = last - first + 1;
        Grow(ref _cornerOf, span);
        Grow(ref _moved, span);
        _cornerOf.AsSpan(0, span).Fill(-1);
        _moved.AsSpan(0, span).Clear();
        Grow(ref _cornerPositions, span);
        _cornerAt.Reset(span);
        _corners = 0;
        var vertices = _faded.VertexSpan;
        foreach (var index in indices)
        {
            if (_cornerOf[index - first] >= 0)
                continue;
            var position = vertices[index].Position;
            var key = ((long)MathF.Round(position.X * WeldsPerPixel) << 32) | (uint)(int)MathF.Round(position.Y * WeldsPerPixel);
            var corner = _cornerAt.ValueOrAdd(key, _corners);
            if (corner == _corners)
                _cornerPositions[_corners++] = position;
            _cornerOf[index - first] = corner;
        }
    }

    private int CornerOf(int vertex) => _cornerOf[vertex - _firstVertex];

    /// <summary>Marks each side that no other triangle of the group shares: the group's outline.</summary>
    private void FindOutline(ReadOnlySpan<int> indices)
    {
        Grow(ref _sideEdge, indices.Length);
        Grow(ref _onOutline, indices.Length);
        Grow(ref _edgeUses, indices.Length);
        _edgeAt.Reset(indices.Length);
        var edges = 0;
        for (var t = 0; t < indices.Length; t += 3)
        {
            for (var side = 0; side < 3; side++)
            {
                var a = CornerOf(indices[t + side]);
                var b = CornerOf(indices[t + (side + 1) % 3]);
                if (a == b)
                {
                    _sideEdge[t + side] = -1;
                    continue;
                }
                var key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
                var edge = _edgeAt.ValueOrAdd(key, edges);
                if (edge == edges)
                    _edgeUses[edges++] = 0;
                _edgeUses[edge]++;
                _sideEdge[t + side] = edge;
            }
        }
        for (var i = 0; i < indices.Length; i++)
            _onOutline[i] = _sideEdge[i] >= 0 && _edgeUses[_sideEdge[i]] == 1;
    }

    /// <summary>
    /// Each outline corner's offset: the sum of its outline edges' outward unit normals (away from
    /// their triangles' third corners), turned into the mitre that moves both edges by one unit.
    /// </summary>
    private void FindOffsets(ReadOnlySpan<int> indices)
    {
        Grow(ref _cornerOffsets, _corners);
        Grow(ref _cornerEdges, _corners);
        var offsets = _cornerOffsets.AsSpan(0, _corners);
        var edges = _cornerEdges.AsSpan(0, _corners);
        offsets.Clear();
        edges.Clear();
        for (var t = 0; t < indices.Length; t += 3)
        {
            for (var side = 0; side < 3; side++)
            {
                if (!_onOutline[t + side])
                    continue;
                var a = CornerOf(indices[t + side]);
                var b = CornerOf(indices[t + (side + 1) % 3]);
                var along = _cornerPositions[b] - _cornerPositions[a];
                var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
                if (Vector2.Dot(normal, _cornerPositions[CornerOf(indices[t + (side + 2) % 3])] - _cornerPositions[a]) > 0f)
                    normal = -normal;
                offsets[a] += normal;
                offsets[b] += normal;
                edges[a]++;
                edges[b]++;
            }
        }
        for (var corner = 0; corner < offsets.Length; corner++)
            offsets[corner] = Mitre(offsets[corner], edges[corner]);
    }

    private static Vector2 Mitre(Vector2 sum, int edgeCount)
    {
        var squared = sum.LengthSquared();
        if (edgeCount == 0 || squared < 1e-6f)
            return Vector2.Zero;
        // Two unit normals n1, n2: (n1 + n2) * 2 / |n1 + n2|² lies one unit from both edges.
        var offset = edgeCount == 2 ? sum * (2f / squared) : sum / MathF.Sqrt(squared);
        var length = offset.Length();
        return length > LongestOffset ? offset * (LongestOffset / length) : offset;
    }

    /// <summary>Moves each vertex on the outline half a pixel in, where the ramp starts; a shared vertex moves once.</summary>
    private void MoveOutlineIn(ReadOnlySpan<int> indices)
    {
        var vertices = _faded.VertexSpan;
        foreach (var index in indices)
        {
            var slot = index - _firstVertex;
            if (_moved[slot])
                continue;
            _moved[slot] = true;
            var corner = _cornerOf[slot];
            var offset = _cornerOffsets[corner];
            if (offset != Vector2.Zero)
                vertices[index] = vertices[index] with { Position = _cornerPositions[corner] - offset * HalfRamp };
        }
    }

    /// <summary>The outer end of the ramp at a vertex: half a pixel out from its corner, fully transparent.</summary>
    private DrawVertex Outer(int vertex)
    {
        var inner = _faded.VertexSpan[vertex];
        var corner = CornerOf(vertex);
        return inner with { Position = _cornerPositions[corner] + _cornerOffsets[corner] * HalfRamp, Color = inner.Color with { A = 0 } };
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 2)];
    }

    /// <summary>
    /// Numbers for keys, by open addressing. Each group starts a new generation instead of clearing
    /// the slots, so a small group after a large one costs no more than its own size.
    /// </summary>
    private sealed class StampedTable
    {
        private long[] _keys = [];
        private int[] _values = [];
        private int[] _stamps = [];
        private int _stamp;
        private int _mask;

        public void Reset(int entries)
        {
            var size = 16;
            while (size < entries * 2)
                size *= 2;
            if (_keys.Length < size)
            {
                _keys = new long[size];
                _values = new int[size];
                _stamps = new int[size];
                _stamp = 0;
            }
            _mask = Math.Min(size, _keys.Length) - 1;
            if (++_stamp == int.MaxValue)
            {
                Array.Clear(_stamps);
                _stamp = 1;
            }
        }

        /// <summary>The key's number, or <paramref name="added"/> when the key is new, which it then keeps.</summary>
        public int ValueOrAdd(long key, int added)
        {
            var slot = (int)((ulong)(key * -7046029254386353131L) >> 40) & _mask;
            while (_stamps[slot] == _stamp)
            {
                if (_keys[slot] == key)
                    return _values[slot];
                slot = (slot + 1) & _mask;
            }
            _stamps[slot] = _stamp;
            _keys[slot] = key;
            _values[slot] = added;
            return added;
        }
    }
}
