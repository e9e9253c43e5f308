namespace Plinth.UI.Focus;

/// <summary>
/// The order Tab walks: reading order, rows from the top and left to right within a row, where a row
/// is everything whose centre lies within half a height of the row's first; and the nearest neighbour
/// in an arrow's direction.
/// </summary>
public static class FocusOrder
{
    public static void SortInReadingOrder(List<FocusCandidate> candidates)
    {
        candidates.Sort(static (a, b) => a.CentreY.CompareTo(b.CentreY));
        var rowStart = 0;
        for (var i = 1; i <= candidates.Count; i++)
        {
            if (i < candidates.Count && SameRow(candidates[rowStart], candidates[i]))
                continue;
            candidates.Sort(rowStart, i - rowStart, LeftToRight.Instance);
            rowStart = i;
        }
    }

    /// <summary>
    /// The index of the candidate nearest to <paramref name="from"/> in the direction (dx, dy) (screen
    /// axes, y down), counting sideways distance double; -1 when there is none that way. A candidate
    /// counts as that way once its centre is past <paramref name="from"/>'s edge, so a neighbour in the
    /// same slightly uneven row is not "below".
    /// </summary>
    public static int Nearest(IReadOnlyList<FocusCandidate> candidates, FocusCandidate from, int dx, int dy)
    {
        var reach = dx != 0 ? from.Bounds.Width / 2f : from.Bounds.Height / 2f;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (ReferenceEquals(candidate.Target, from.Target))
                continue;
            var ox = candidate.CentreX - from.CentreX;
            var oy = candidate.CentreY - from.CentreY;
            var along = ox * dx + oy * dy;
            if (along <= reach)
                continue;
            var across = MathF.Abs(ox * dy - oy * dx);
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private static bool SameRow(FocusCandidate rowFirst, FocusCandidate other) =>
        MathF.Abs(other.CentreY - rowFirst.CentreY) < MathF.Min(rowFirst.Bounds.Height, other.Bounds.Height) / 2f;

    private sealed class LeftToRight : IComparer<FocusCandidate>
    {
        public static readonly LeftToRight Instance = new();

        public int Compare(FocusCandidate a, FocusCandidate b) => a.CentreX.CompareTo(b.CentreX);
    }
}
