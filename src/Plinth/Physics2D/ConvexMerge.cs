namespace Plinth.Physics2D;

/// <summary>
/// Joins the triangles of an outline across their shared sides while the joined polygon stays convex
/// and within a corner count: far fewer parts than triangles, and every join only removes a part, so
/// the work is bounded.
/// </summary>
internal static class ConvexMerge
{
    /// <param name="straightTurn">A joined polygon must turn by more than this at every corner, so that a single precision test also finds it convex.</param>
    public static List<List<int>> Merge(List<(int A, int B, int C)> triangles, Corner[] corners, int maxCorners, double straightTurn)
    {
        var parts = triangles.Select(t => new List<int>(maxCorners) { t.A, t.B, t.C }).ToList();
        var alive = new bool[parts.Count];
        Array.Fill(alive, true);
        // Each directed side belongs to the part that has it; its twin (reversed) to the neighbour.
        var owner = new Dictionary<(int, int), int>(3 * parts.Count);
        for (var p = 0; p < parts.Count; p++)
            AddSides(owner, parts[p], p);

        for (var p = 0; p < parts.Count; p++)
        {
            // A part an earlier one took in has nothing left to join.
            var joined = alive[p];
            while (joined)
                joined = TryJoinOnce(parts, alive, owner, p, corners, maxCorners, straightTurn);
        }
        return parts.Where((_, index) => alive[index]).ToList();
    }

    private static bool TryJoinOnce(List<List<int>> parts, bool[] alive, Dictionary<(int, int), int> owner, int p, Corner[] corners, int maxCorners, double straightTurn)
    {
        var part = parts[p];
        for (var i = 0; i < part.Count; i++)
        {
            var (from, to) = (part[i], part[(i + 1) % part.Count]);
            if (!owner.TryGetValue((to, from), out var q) || q == p || !alive[q])
                continue;
            if (part.Count + parts[q].Count - 2 > maxCorners)
                continue;
            var union = Join(part, parts[q], from, to);
            if (!IsConvex(union, corners, straightTurn))
                continue;
            alive[q] = false;
            parts[p] = union;
            owner.Remove((from, to));
            owner.Remove((to, from));
            AddSides(owner, union, p);
            return true;
        }
        return false;
    }

    private static void AddSides(Dictionary<(int, int), int> owner, List<int> part, int index)
    {
        for (var i = 0; i < part.Count; i++)
            owner[(part[i], part[(i + 1) % part.Count])] = index;
    }

    /// <summary>The two parts as one: round the first from the shared side's end to just before its start, then round the second likewise.</summary>
    private static List<int> Join(List<int> first, List<int> second, int from, int to)
    {
        var union = new List<int>(first.Count + second.Count - 2);
        var start = first.IndexOf(to);
        for (var i = 0; i < first.Count - 1; i++)
            union.Add(first[(start + i) % first.Count]);
        // The second part has the side the other way, to -> from: round it from "from", stopping before "to".
        var secondStart = second.IndexOf(from);
        for (var i = 0; i < second.Count - 1; i++)
            union.Add(second[(secondStart + i) % second.Count]);
        return union;
    }

    private static bool IsConvex(List<int> part, Corner[] corners, double straightTurn)
    {
        for (var i = 0; i < part.Count; i++)
        {
            var a = corners[part[i]];
            var b = corners[part[(i + 1) % part.Count]];
            var c = corners[part[(i + 2) % part.Count]];
            if (Corner.Turn(a, b, c) <= straightTurn)
                return false;
        }
        return true;
    }
}
