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
/// quite simple has both halves of its first split tested whole; two of its sides found meeting spare
/// that test for every later chord that leaves both in the large half.
/// </remarks>
internal sealed class RingSplitter
{
    private readonly Vector2[] _points;
    private readonly CutTolerance _tolerance;
    private readonly List<Piece> _pieces = [];
    private int[] _pointOf;
    private int[] _next;
    private int[] _previous;
    private int[] _pieceOf;
    // The corners at one ring point: the first is the point's own number, each copy leads to the next.
    private int[] _nextCopy;
    // Corners of the run last marked carry the mark; needed only for a ring that is not simple.
    private int[] _marked = [];
    private int _mark;
    private int _corners;

    public RingSplitter(Vector2[] points, bool pointsAreSimple, CutTolerance tolerance)
    {
        _points = points;
        _tolerance = tolerance;
        // Room for the copies of a few chords; more are rare and grow the arrays.
        var capacity = points.Length + 8;
        (_pointOf, _next, _previous, _pieceOf, _nextCopy) = (new int[capacity], new int[capacity], new int[capacity], new int[capacity], new int[capacity]);
        for (var i = 0; i < points.Length; i++)
        {
            _pointOf[i] = i;
            _next[i] = (i + 1) % points.Length;
            _previous[i] = (i + points.Length - 1) % points.Length;
            _nextCopy[i] = -1;
        }
        _corners = points.Length;
        _pieces.Add(new Piece(0, points.Length, OutlineGeometry.SignedArea(points), pointsAreSimple, Alive: true));
    }

    /// <summary>Each piece's outline, counter-clockwise.</summary>
    public IReadOnlyList<Vector2>[] Pieces
    {
        get
        {
            var outlines = new List<IReadOnlyList<Vector2>>(_pieces.Count);
            foreach (var piece in _pieces)
            {
                if (piece.Alive)
                    outlines.Add(Outline(piece.Anchor, piece.Count));
            }
            return outlines.ToArray();
        }
    }

    public SplitOutcome TrySplit(Chord chord)
    {
        if (FindInOnePiece(chord) is not var (start, end))
            return SplitOutcome.LeftOut;
        var piece = _pieces[_pieceOf[start]];
        var (firstIsSmaller, smallCount) = ShorterRun(start, end);
        var (from, to) = firstIsSmaller ? (start, end) : (end, start);
        var small = Outline(from, smallCount);
        var smallArea = OutlineGeometry.SignedArea(small);
        var largeArea = piece.Area - smallArea;
        var largeCount = piece.Count + 2 - smallCount;
        // The small half closes with the chord, its last side; the rest are sides of its piece.
        var smallSound = smallCount >= 3 && smallArea >= _tolerance.Area
            && (piece.IsSimple ? PairwiseSimplicity.SideApart(small, small.Length - 1) : OutlineGeometry.IsSimple(small));
        // The large half is looked at only when the outcome turns on it: it is the whole piece but one run.
        if (!(smallSound && !chord.IsShort) && smallArea >= _tolerance.Area)
            return SplitOutcome.LeftOut;
        var largeSound = largeCount >= 3 && largeArea >= _tolerance.Area
            && (piece.IsSimple || LargeHalfSimple(_pieceOf[start], from, to, smallCount, largeCount));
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

    /// <summary>
    /// For a piece not known to be simple, the half from <paramref name="to"/> round to <paramref name="from"/>
    /// tested whole. Two of the piece's sides found meeting are kept: while both stay in the large half of
    /// later chords, it is not simple without a test, so chords through a piece that rounding left crossed
    /// do not each cost a test of the whole piece.
    /// </summary>
    private bool LargeHalfSimple(int pieceId, int from, int to, int smallCount, int largeCount)
    {
        MarkRun(from, smallCount);
        if (_pieces[pieceId].Meeting is var (first, second) && InLargeHalf(first, to) && InLargeHalf(second, to))
            return false;
        if (SimplicitySweep.FirstMeeting(Outline(to, largeCount)) is not var (i, j))
            return true;
        // The last side is the chord, which later chords do not share.
        if (i < largeCount - 1 && j < largeCount - 1)
            _pieces[pieceId] = _pieces[pieceId] with { Meeting = (CornerAfter(to, i), CornerAfter(to, j)) };
        return false;
    }

    /// <summary>The side from the corner on lies in the large half: the small run holds all others up to <paramref name="to"/>, where the large half begins.</summary>
    private bool InLargeHalf(int corner, int to) => corner == to || _marked[corner] != _mark;

    private void MarkRun(int from, int count)
    {
        if (_marked.Length < _pointOf.Length)
            Array.Resize(ref _marked, _pointOf.Length);
        _mark++;
        var corner = from;
        for (var i = 0; i < count; i++, corner = _next[corner])
            _marked[corner] = _mark;
    }

    /// <summary>Corners of the chord's two ring points that lie in the same piece.</summary>
    private (int Start, int End)? FindInOnePiece(Chord chord)
    {
        for (var start = chord.Start; start >= 0; start = _nextCopy[start])
        {
            for (var end = chord.End; end >= 0; end = _nextCopy[end])
            {
                if (_pieceOf[start] == _pieceOf[end] && _pieces[_pieceOf[start]].Alive)
                    return (start, end);
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the run from start round to end is no longer than the run from end round to start, and how
    /// many corners the shorter has, both ends included; walks only as far as the shorter.
    /// </summary>
    private (bool FirstIsShorter, int Count) ShorterRun(int start, int end)
    {
        var (first, second) = (start, end);
        for (var count = 1; ; count++)
        {
            if (first == end)
                return (true, count);
            if (second == start)
                return (false, count);
            first = _next[first];
            second = _next[second];
        }
    }

    /// <summary>The corner <paramref name="steps"/> on from <paramref name="from"/>.</summary>
    private int CornerAfter(int from, int steps)
    {
        var corner = from;
        for (var i = 0; i < steps; i++)
            corner = _next[corner];
        return corner;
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
        _pieces.Add(new Piece(smallAnchor, smallCount, smallArea, IsSimple: true, Alive: keepSmall));
        _pieces[pieceId] = new Piece(largeAnchor, piece.Count + 2 - smallCount, piece.Area - smallArea, IsSimple: true, Alive: true);
        _pieceOf[startCopy] = pieceId;
        _pieceOf[endCopy] = pieceId;
        var corner = smallAnchor;
        for (var i = 0; i < smallCount; i++, corner = _next[corner])
            _pieceOf[corner] = newId;
    }

    private int AddCorner(int point)
    {
        if (_corners == _pointOf.Length)
        {
            var capacity = 2 * _corners;
            Array.Resize(ref _pointOf, capacity);
            Array.Resize(ref _next, capacity);
            Array.Resize(ref _previous, capacity);
            Array.Resize(ref _pieceOf, capacity);
            Array.Resize(ref _nextCopy, capacity);
        }
        var corner = _corners++;
        _pointOf[corner] = point;
        _pieceOf[corner] = -1;
        // Copies go in after the point's own corner.
        _nextCopy[corner] = _nextCopy[point];
        _nextCopy[point] = corner;
        return corner;
    }

    private void Link(int from, int to)
    {
        _next[from] = to;
        _previous[to] = from;
    }

    /// <summary>
    /// A piece as one of its corners, how many it has, its area, whether it is known to be simple, whether it is
    /// still one (a trimmed sliver is not), and for one that is not simple, two corners whose sides were found to meet.
    /// </summary>
    private readonly record struct Piece(int Anchor, int Count, double Area, bool IsSimple, bool Alive, (int First, int Second)? Meeting = null);
}
