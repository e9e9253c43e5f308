namespace Plinth.Slicing;

/// <summary>
/// The edges a sweep line crosses, from below to above, in a treap whose nodes are the edges themselves,
/// kept in one array by edge number: nothing is allocated per edge and an edge is removed without being
/// searched for. Each node's priority
/// is a hash of its number, which has nothing to do with the outline's shape, so the tree's expected depth
/// is O(log n) whatever order the edges come in. The nodes are also linked in order, so an edge's
/// neighbours are at hand when it leaves. Each call answers the edges that came to lie next to each other
/// (-1 for none), the only pairs that can be the first to meet.
/// </summary>
/// <remarks>
/// Nodes in one array and no search on removal make it as fast as a plain sorted list for the few edges
/// a small outline has crossed at once, where moving a list's tail costs next to nothing, and it stays
/// O(log n) where the line crosses thousands.
/// </remarks>
internal sealed class CrossedEdges
{
    private const int None = -1;

    private readonly SweepEdges _edges;
    private readonly Node[] _nodes;
    private int _root = None;

    public CrossedEdges(SweepEdges edges)
    {
        _edges = edges;
        _nodes = new Node[edges.Count];
    }

    /// <summary>Puts the edge in its place; gives its neighbours below and above.</summary>
    public (int Below, int Above) Add(int edge)
    {
        // Down from the root: the last node passed on the left is the one below, on the right the one above.
        var (parent, below, above) = (None, None, None);
        var goesLeft = false;
        for (var node = _root; node != None;)
        {
            parent = node;
            goesLeft = _edges.CompareHeights(edge, node) < 0;
            if (goesLeft)
            {
                above = node;
                node = _nodes[node].Left;
            }
            else
            {
                below = node;
                node = _nodes[node].Right;
            }
        }
        _nodes[edge] = new Node { Left = None, Right = None, Parent = parent, Below = below, Above = above };
        if (below != None)
            _nodes[below].Above = edge;
        if (above != None)
            _nodes[above].Below = edge;
        if (parent == None)
            _root = edge;
        else if (goesLeft)
            _nodes[parent].Left = edge;
        else
            _nodes[parent].Right = edge;
        while (_nodes[edge].Parent != None && Priority(edge) > Priority(_nodes[edge].Parent))
            RotateUp(edge);
        return (below, above);
    }

    /// <summary>Takes the edge out; gives the neighbours it had, which now lie next to each other.</summary>
    public (int Below, int Above) Remove(int edge)
    {
        // Rotated down below its children until it has at most one, then spliced out.
        while (_nodes[edge].Left != None && _nodes[edge].Right != None)
        {
            var (left, right) = (_nodes[edge].Left, _nodes[edge].Right);
            RotateUp(Priority(left) > Priority(right) ? left : right);
        }
        var child = _nodes[edge].Left != None ? _nodes[edge].Left : _nodes[edge].Right;
        var parent = _nodes[edge].Parent;
        if (child != None)
            _nodes[child].Parent = parent;
        Replace(parent, edge, child);

        var (below, above) = (_nodes[edge].Below, _nodes[edge].Above);
        if (below != None)
            _nodes[below].Above = above;
        if (above != None)
            _nodes[above].Below = below;
        return (below, above);
    }

    /// <summary>Swaps the node with its parent, keeping the order of the nodes.</summary>
    private void RotateUp(int node)
    {
        var parent = _nodes[node].Parent;
        var grandparent = _nodes[parent].Parent;
        if (_nodes[parent].Left == node)
        {
            var moved = _nodes[node].Right;
            _nodes[parent].Left = moved;
            if (moved != None)
                _nodes[moved].Parent = parent;
            _nodes[node].Right = parent;
        }
        else
        {
            var moved = _nodes[node].Left;
            _nodes[parent].Right = moved;
            if (moved != None)
                _nodes[moved].Parent = parent;
            _nodes[node].Left = parent;
        }
        _nodes[parent].Parent = node;
        _nodes[node].Parent = grandparent;
        Replace(grandparent, parent, node);
    }

    /// <summary>Puts <paramref name="by"/> where <paramref name="child"/> hung from <paramref name="parent"/> (the root when there is none).</summary>
    private void Replace(int parent, int child, int by)
    {
        if (parent == None)
            _root = by;
        else if (_nodes[parent].Left == child)
            _nodes[parent].Left = by;
        else
            _nodes[parent].Right = by;
    }

    /// <summary>A well mixed hash: neighbouring edge numbers get unrelated priorities.</summary>
    private static uint Priority(int edge)
    {
        var hash = (uint)edge * 0x9E3779B1u;
        hash ^= hash >> 16;
        hash *= 0x85EBCA6Bu;
        hash ^= hash >> 13;
        hash *= 0xC2B2AE35u;
        return hash ^ (hash >> 16);
    }

    private struct Node
    {
        public int Left;
        public int Right;
        public int Parent;
        public int Below;
        public int Above;
    }
}
