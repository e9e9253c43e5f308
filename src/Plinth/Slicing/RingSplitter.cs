using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// Splits a ring along chords one at a time. Chords lie on one line and never cross, so each one runs
/// through exactly one current piece and splits it in two. A chord that would cut off only a sliver
/// with no area (a jagged corner just across the line) trims it away, so no needle tip is left poking
/// across the cut. A chord whose smaller half would not be simple (possible only at the limits of float
/// precision) is left out, so every piece stays sound.
/// </summary>
/// <remarks>
/// Pieces are rings of linked corners, so a split relinks four corners. Only the smaller half is walked
/// (found by walking both halves in step until one ends): its corners are counted and measured, and as
/// it differs from its simple piece only by the chord, only the chord is tested against its other sides.
/// The larger half's count and area follow from its piece's, and it needs no test of its own: it keeps
/// its piece's sides, which met nothing, and gains the chord, which runs between two neighbouring
/// crossings of the line and so meets nothing either. A corner is walked only when it is in the smaller
/// half, which at most halves its piece, so a cut costs O(n log n) walks. A ring that rounding left not
/// quite simple has both halves of its first split tested whole.
/// </remarks>
internal sealed class RingSplitter
{
    private readonly Vector2[] _points;
    private readonly CutTolerance _tolerance;
    private readonly List<int> _pointOf = [];
    private readonly List<int> _next = [];
    private readonly List<int> _previous = [];
    private readonly List<int> _pieceOf = [];
    private readonly List<List<int>> _cornersAt = [];
    private readonly List<Piece> _pieces = [];

    public RingSplitter(Vector2[] points, bool pointsAreSimple, CutTolerance tolerance)
    {
        _points = points;
        _tolerance = tolerance;
        for (var i = 0; i < points.Length; i++)
        {
            _pointOf.Add(i);
            _next.Add((i + 1) % points.Length);
            _previous.Add((i + points.Length - 1) % points.Length);
            _pieceOf.Add(0);
            _cornersAt.Add([i]);
        }
        _pieces.Add(new Piece(0, points.Length, OutlineGeometry.SignedArea(points), pointsAreSimple));
    }

    /// <summary>Each piece's outline, counter-clockwise.</summary>
    public IReadOnlyList<Vector2>[] Pieces => _pieces.Where(piece => piece.Alive).Select(piece => (IReadOnlyList<Vector2>)Outline(piece.Anchor, piece.Count)).ToArray();

    public SplitOutcome TrySplit(Chord chord)
    {
        if (FindInOnePiece(chord) is not var (start, end))
            return SplitOutcome.LeftOut;
        var piece = _pieces[_pieceOf[start]];
        var firstIsSmaller = FirstRunIsShorter(start, end);
        var (from, to) = firstIsSmaller ? (start, end) : (end, start);
        var smallCount = RunLength(from, to);
        var small = Outline(from, smallCount);
        var smallArea = OutlineGeometry.SignedArea(small);
        var largeArea = piece.Area - smallArea;
        var largeCount = piece.Count + 2 - smallCount;
        // The small half closes with the chord, its last side; the rest are sides of its piece.
        var smallSound = smallCount >= 3 && smallArea >= _tolerance.Area
            && (piece.IsSimple ? PairwiseSimplicity.SideApart(small, small.Length - 1) : OutlineGeometry.IsSimple(small));
        var largeSound = largeCount >= 3 && largeArea >= _tolerance.Area
            && (piece.IsSimple || OutlineGeometry.IsSimple(Outline(to, largeCount)));
        if (smallSound && largeSound && !chord.IsShort)
        {
            Split(piece, start, end, firstIsSmaller, smallCount, smallArea, keepSmall: true);
            return SplitOutcome.Split;
        }
        if (largeSound && smallArea < _tolerance.Area)
        {
            Split(piece, start, end, firstIsSmaller, smallCount, smallArea, keepSmall: false);
            return SplitOutcome.Trimmed;
        }
        return SplitOutcome.LeftOut;
    }

    /// <summary>Corners of the chord's two ring points that lie in the same piece.</summary>
    private (int Start, int End)? FindInOnePiece(Chord chord)
    {
        foreach (var start in _cornersAt[chord.Start])
            foreach (var end in _cornersAt[chord.End])
                if (_pieceOf[start] == _pieceOf[end] && _pieces[_pieceOf[start]].Alive)
                    return (start, end);
        return null;
    }

    /// <summary>Whether the run from start round to end is no longer than the run from end round to start; walks only as far as the shorter.</summary>
    private bool FirstRunIsShorter(int start, int end)
    {
        var (first, second) = (start, end);
        while (true)
        {
            if (first == end)
                return true;
            if (second == start)
                return false;
            first = _next[first];
            second = _next[second];
        }
    }

    private int RunLength(int from, int to)
    {
        var count = 1;
        for (var corner = from; corner != to; corner = _next[corner])
            count++;
        return count;
    }

    /// <summary>The points of <paramref name="count"/> corners from <paramref name="from"/> on.</summary>
    private Vector2[] Outline(int from, int count)
    {
        var outline = new Vector2[count];
        var corner = from;
        for (var i = 0; i < count; i++, corner = _next[corner])
            outline[i] = _points[_pointOf[corner]];
        return outline;
    }

    /// <summary>
    /// The piece becomes the run from start to end closed by the chord, and a new piece the run from end
    /// to start closed the other way, through copies of the chord's two corners. The smaller half's
    /// corners move to a piece of their own; when it is a sliver to drop, that piece is dead at once.
    /// </summary>
    private void Split(Piece piece, int start, int end, bool firstIsSmaller, int smallCount, double smallArea, bool keepSmall)
    {
        var afterEnd = _next[end];
        var beforeStart = _previous[start];
        var startCopy = AddCorner(_pointOf[start]);
        var endCopy = AddCorner(_pointOf[end]);
        if (afterEnd == start)
        {
            // The chord runs along a side: the other half is the two copies alone.
            Link(startCopy, endCopy);
            Link(endCopy, startCopy);
        }
        else
        {
            Link(beforeStart, startCopy);
            Link(startCopy, endCopy);
            Link(endCopy, afterEnd);
        }
        Link(end, start);

        var pieceId = _pieceOf[start];
        var smallAnchor = firstIsSmaller ? start : endCopy;
        var largeAnchor = firstIsSmaller ? endCopy : start;
        var newId = _pieces.Count;
        // Both halves were found simple, whether by their new side alone or whole.
        _pieces.Add(new Piece(smallAnchor, smallCount, smallArea, IsSimple: true) { Alive = keepSmall });
        _pieces[pieceId] = new Piece(largeAnchor, piece.Count + 2 - smallCount, piece.Area - smallArea, IsSimple: true);
        _pieceOf[startCopy] = pieceId;
        _pieceOf[endCopy] = pieceId;
        var corner = smallAnchor;
        for (var i = 0; i < smallCount; i++, corner = _next[corner])
            _pieceOf[corner] = newId;
    }

    private int AddCorner(int point)
    {
        var corner = _pointOf.Count;
        _pointOf.Add(point);
        _next.Add(-1);
        _previous.Add(-1);
        _pieceOf.Add(-1);
        _cornersAt[point].Add(corner);
        return corner;
    }

    private void Link(int from, int to)
    {
        _next[from] = to;
        _previous[to] = from;
    }

    /// <summary>A piece as one of its corners, how many it has, its area, and whether it is known to be simple.</summary>
    private sealed record Piece(int Anchor, int Count, double Area, bool IsSimple)
    {
        public bool Alive { get; init; } = true;
    }
}
