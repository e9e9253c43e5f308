using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// Splits a ring along chords one at a time. Chords lie on one line and never cross, so each one runs
/// through exactly one current piece and splits it in two. A chord that would cut off only a sliver
/// with no area (a jagged corner just across the line) trims it away, so no needle tip is left poking
/// across the cut. A chord whose halves would not be simple (possible only at the limits of float
/// precision) is left out, so every piece stays sound. A half of a simple piece differs from it only by
/// the chord, so only the chord is tested against the half's other sides.
/// </summary>
internal sealed class RingSplitter
{
    private readonly Vector2[] _points;
    private readonly CutTolerance _tolerance;
    private readonly List<Piece> _pieces;

    public RingSplitter(Vector2[] points, bool pointsAreSimple, CutTolerance tolerance)
    {
        _points = points;
        _tolerance = tolerance;
        var corners = new int[points.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = i;
        _pieces = [new Piece(corners, points, pointsAreSimple)];
    }

    /// <summary>Each piece's outline, made once when the piece was split off and checked.</summary>
    public IReadOnlyList<Vector2>[] Pieces
    {
        get
        {
            var outlines = new IReadOnlyList<Vector2>[_pieces.Count];
            for (var i = 0; i < outlines.Length; i++)
                outlines[i] = _pieces[i].Outline;
            return outlines;
        }
    }

    public SplitOutcome TrySplit(Chord chord)
    {
        foreach (var piece in _pieces)
        {
            var start = Array.IndexOf(piece.Corners, chord.Start);
            var end = start < 0 ? -1 : Array.IndexOf(piece.Corners, chord.End);
            if (end < 0)
                continue;
            var first = Run(piece.Corners, start, end);
            var second = Run(piece.Corners, end, start);
            var (firstSound, secondSound) = (IsSound(first.Outline, piece.IsSimple), IsSound(second.Outline, piece.IsSimple));
            if (firstSound && secondSound && !chord.IsShort)
            {
                _pieces.Remove(piece);
                _pieces.Add(first);
                _pieces.Add(second);
                return SplitOutcome.Split;
            }
            if ((firstSound && IsSliver(second.Outline)) || (secondSound && IsSliver(first.Outline)))
            {
                _pieces[_pieces.IndexOf(piece)] = firstSound ? first : second;
                return SplitOutcome.Trimmed;
            }
            return SplitOutcome.LeftOut;
        }
        return SplitOutcome.LeftOut;
    }

    /// <summary>The ring's entries from one position to another, both included, going forward and wrapping.</summary>
    private Piece Run(int[] ring, int from, int to)
    {
        var corners = new int[(to - from + ring.Length) % ring.Length + 1];
        var outline = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = ring[(from + i) % ring.Length];
            outline[i] = _points[corners[i]];
        }
        // Kept only once checked sound, so as a piece it is simple.
        return new Piece(corners, outline, IsSimple: true);
    }

    private bool IsSliver(Vector2[] outline) => OutlineGeometry.SignedArea(outline) < _tolerance.Area;

    /// <summary>A half closes with the chord, its last side; the rest are sides of the piece it came from.</summary>
    private bool IsSound(Vector2[] outline, bool fromSimplePiece) =>
        outline.Length >= 3 && OutlineGeometry.SignedArea(outline) >= _tolerance.Area
        && (fromSimplePiece ? PairwiseSimplicity.SideApart(outline, outline.Length - 1) : OutlineGeometry.IsSimple(outline));

    /// <summary>A piece as corners of the ring, the outline those corners make, and whether that is known to be simple.</summary>
    private sealed record Piece(int[] Corners, Vector2[] Outline, bool IsSimple);
}
