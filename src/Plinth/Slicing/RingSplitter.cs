using System.Numerics;

namespace Plinth.Slicing;

/// <summary>
/// Splits a ring along chords one at a time. Chords lie on one line and never cross, so each one runs
/// through exactly one current piece and splits it in two. A chord whose halves would be empty or not
/// simple (possible only at the limits of float precision) is left out, so every piece stays sound.
/// </summary>
internal sealed class RingSplitter
{
    private readonly IReadOnlyList<Vector2> _points;
    private readonly CutTolerance _tolerance;
    private readonly List<List<int>> _pieces;

    public RingSplitter(IReadOnlyList<Vector2> points, CutTolerance tolerance)
    {
        _points = points;
        _tolerance = tolerance;
        _pieces = [Enumerable.Range(0, points.Count).ToList()];
    }

    public IEnumerable<IReadOnlyList<Vector2>> Pieces =>
        _pieces.Select(piece => (IReadOnlyList<Vector2>)piece.Select(index => _points[index]).ToArray());

    /// <summary>False when the chord was left out.</summary>
    public bool TrySplit(Chord chord)
    {
        var piece = _pieces.Find(candidate => candidate.Contains(chord.Start) && candidate.Contains(chord.End));
        if (piece is null)
            return false;
        var first = CyclicRun(piece, piece.IndexOf(chord.Start), piece.IndexOf(chord.End));
        var second = CyclicRun(piece, piece.IndexOf(chord.End), piece.IndexOf(chord.Start));
        if (!IsSound(first) || !IsSound(second))
            return false;
        _pieces.Remove(piece);
        _pieces.Add(first);
        _pieces.Add(second);
        return true;
    }

    /// <summary>The ring's entries from one position to another, both included, going forward and wrapping.</summary>
    private static List<int> CyclicRun(List<int> ring, int from, int to)
    {
        var run = new List<int>();
        for (var position = from; ; position = (position + 1) % ring.Count)
        {
            run.Add(ring[position]);
            if (position == to)
                return run;
        }
    }

    private bool IsSound(List<int> piece)
    {
        if (piece.Count < 3)
            return false;
        var outline = piece.Select(index => _points[index]).ToArray();
        return OutlineGeometry.SignedArea(outline) >= _tolerance.Area && OutlineGeometry.IsSimple(outline);
    }
}
