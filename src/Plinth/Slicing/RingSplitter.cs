using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// Splits a ring along chords one at a time. Chords lie on one line and never cross, so each one runs
/// through exactly one current piece and splits it in two. A chord that would cut off only a sliver
/// with no area (a jagged corner just across the line) trims it away, so no needle tip is left poking
/// across the cut. A chord whose halves would not be simple (possible only at the limits of float
/// precision) is left out, so every piece stays sound.
/// </summary>
internal sealed class RingSplitter
{
    private readonly Vector2[] _points;
    private readonly CutTolerance _tolerance;
    private readonly List<Piece> _pieces;

    public RingSplitter(Vector2[] points, CutTolerance tolerance)
    {
        _points = points;
        _tolerance = tolerance;
        _pieces = [new Piece(Enumerable.Range(0, points.Length).ToList(), points)];
    }

    /// <summary>Each piece's outline, made once when the piece was split off and checked.</summary>
    public IReadOnlyList<Vector2>[] Pieces => _pieces.Select(piece => (IReadOnlyList<Vector2>)piece.Outline).ToArray();

    public SplitOutcome TrySplit(Chord chord)
    {
        foreach (var piece in _pieces)
        {
            var start = piece.Corners.IndexOf(chord.Start);
            var end = start < 0 ? -1 : piece.Corners.IndexOf(chord.End);
            if (end < 0)
                continue;
            var first = Run(piece.Corners, start, end);
            var second = Run(piece.Corners, end, start);
            var (firstSound, secondSound) = (IsSound(first.Outline), IsSound(second.Outline));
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
    private Piece Run(List<int> ring, int from, int to)
    {
        var corners = new List<int>();
        for (var position = from; ; position = (position + 1) % ring.Count)
        {
            corners.Add(ring[position]);
            if (position == to)
                break;
        }
        var outline = new Vector2[corners.Count];
        for (var i = 0; i < outline.Length; i++)
            outline[i] = _points[corners[i]];
        return new Piece(corners, outline);
    }

    private bool IsSliver(Vector2[] outline) => OutlineGeometry.SignedArea(outline) < _tolerance.Area;

    private bool IsSound(Vector2[] outline) =>
        outline.Length >= 3 && OutlineGeometry.SignedArea(outline) >= _tolerance.Area && OutlineGeometry.IsSimple(outline);

    /// <summary>A piece as corners of the ring, and as the outline those corners make.</summary>
    private sealed record Piece(List<int> Corners, Vector2[] Outline);
}
