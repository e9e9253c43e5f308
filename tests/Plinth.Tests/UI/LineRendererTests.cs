/*
 * Checks the band of triangles that LineRenderer builds around a list of points: its size, width,
 * joins, closing and rebuilding. Line configures a fresh renderer and returns its built mesh, and
 * At reads vertices back as flat positions. The tests rely on the vertex order, in which point i
 * owns vertices 2i and 2i + 1, one on each side of the line. The last two tests keep the renderer
 * itself, because they watch how later property changes affect it.
 */
using System.Numerics;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

public class LineRendererTests
{
    /// <summary>
    /// All properties are set before the single rebuild, since the mesh is made from what they hold
    /// at that moment.
    /// </summary>
    private static MeshBuilder Line(Vector2[] points, float width = 10f, bool closed = false)
    {
        var ui = new UiFixture();
        var line = ui.Canvas.Child("line").GameObject.AddComponent<LineRenderer>();
        line.Color = new Color(1f, 0.5f, 0f);
        line.Points = points;
        line.Width = width;
        line.Closed = closed;
        line.RebuildIfDirty();
        return line.Mesh;
    }

    /// <summary>
    /// Makes a zigzag, so inner points are real joins: three points give (0, 0), (100, 50) and
    /// (200, 0). A count of zero gives an empty array.
    /// </summary>
    private static Vector2[] Row(int count) => Enumerable.Range(0, count).Select(i => new Vector2(i * 100f, (i % 2) * 50f)).ToArray();

    private static Vector2 At(MeshBuilder mesh, int vertex) => new(mesh.Vertices[vertex].Position.X, mesh.Vertices[vertex].Position.Y);

    /// <summary>How far a point is from the infinite line through <paramref name="from"/> and <paramref name="to"/>.</summary>
    private static float DistanceFromLine(Vector2 point, Vector2 from, Vector2 to)
    {
        // With a unit direction, the cross product below is the perpendicular distance itself. The
        // two points must differ, as a zero vector cannot be normalised.
        var along = Vector2.Normalize(to - from);
        var offset = point - from;
        return MathF.Abs(along.X * offset.Y - along.Y * offset.X);
    }

    /// <summary>
    /// An open line of n points has n - 1 segments and a closed one has n: five open points make
    /// four segments, eight triangles and 24 indices. Neighbouring segments share the two vertices
    /// at their join.
    /// </summary>
    [Theory]
    [InlineData(2, false, 4, 2)]
    [InlineData(3, false, 6, 4)]
    [InlineData(5, false, 10, 8)]
    [InlineData(3, true, 6, 6)]
    [InlineData(4, true, 8, 8)]
    public void A_line_has_two_vertices_per_point_and_two_triangles_per_segment(int points, bool closed, int vertices, int triangles)
    {
        var mesh = Line(Row(points), closed: closed);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles * 3, mesh.Indices.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_points_draw_nothing(int points)
    {
        var mesh = Line(Row(points));

        Assert.Equal(0, mesh.VertexCount);
    }

    [Fact]
    public void Every_vertex_carries_the_line_colour()
    {
        var mesh = Line(Row(4));

        // Half of 255 is 127.5 and is expected as 128, so the conversion must round, not truncate.
        Assert.All(mesh.Vertices, v => Assert.Equal(new Color32(255, 128, 0), v.Color));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(30f, 4f)]
    [InlineData(90f, 25f)]
    [InlineData(200f, 1f)]
    public void A_straight_line_is_a_band_of_its_width_centred_on_it(float degrees, float width)
    {
        var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        var points = new[] { new Vector2(10f, 20f), new Vector2(10f, 20f) + direction * 300f };

        var mesh = Line(points, width);

        for (var i = 0; i < points.Length; i++)
        {
            // The three checks on this pair fix its place fully: one width apart, centred on the
            // point, and square to the line's direction. Together they also rule out caps that
            // would lengthen the band.
            var (left, right) = (At(mesh, 2 * i), At(mesh, 2 * i + 1));
            Assert.Equal(width, Vector2.Distance(left, right), 0.001f);
            Assert.Equal(0f, Vector2.Distance((left + right) / 2f, points[i]), 0.001f);
            Assert.Equal(0f, Vector2.Dot(left - right, direction), 0.001f);
        }
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(135f)]
    public void A_join_is_mitred_so_both_edges_keep_the_band_width(float turnDegrees)
    {
        var turn = turnDegrees * MathF.PI / 180f;
        var corner = new Vector2(200f, 0f);
        // The first segment runs along X, so the second one's angle is exactly the turn. The
        // corner is point 1, which makes vertices 2 and 3 the join.
        var points = new[] { Vector2.Zero, corner, corner + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 200f };

        var mesh = Line(points, width: 10f);

        foreach (var edge in new[] { At(mesh, 2), At(mesh, 3) })
        {
            // A mitred vertex lies half the width from both segments' lines at once. For a 90
            // degree turn that puts it about 7.07 from the corner, although each distance is 5.
            Assert.Equal(5f, DistanceFromLine(edge, points[0], points[1]), 0.01f);
            Assert.Equal(5f, DistanceFromLine(edge, points[1], points[2]), 0.01f);
        }
    }

    [Fact]
    public void A_nearly_reversing_join_does_not_spike()
    {
        var turn = 175f * MathF.PI / 180f;
        var corner = new Vector2(200f, 0f);
        var points = new[] { Vector2.Zero, corner, corner + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 200f };

        var mesh = Line(points, width: 10f);

        // A full mitre is half the width divided by the cosine of half the turn, here 5 /
        // cos(87.5°), or about 115 units. The upper bound of 20 therefore requires the join to be
        // limited.
        Assert.InRange(Vector2.Distance(At(mesh, 2), corner), 5f, 20f);
        Assert.InRange(Vector2.Distance(At(mesh, 3), corner), 5f, 20f);
    }

    [Fact]
    public void A_closed_line_is_mitred_at_its_first_and_last_points_too()
    {
        var square = new[] { new Vector2(0f, 0f), new Vector2(100f, 0f), new Vector2(100f, 100f), new Vector2(0f, 100f) };

        var mesh = Line(square, width: 10f, closed: true);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Integer division maps both vertices of a pair to their point. On a right-angled
            // mitre the offset is 5 along both axes; an end left unjoined at point 0 would have no
            // X offset.
            var offset = At(mesh, i) - square[i / 2];
            Assert.Equal(5f, MathF.Abs(offset.X), 0.001f);
            Assert.Equal(5f, MathF.Abs(offset.Y), 0.001f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_repeated_point_keeps_the_band_its_width(bool closed)
    {
        // Points 1 and 2 coincide, and when closed the last meets the first as well. Such
        // zero-length segments have no direction of their own, yet their vertices must stay
        // between half the width, 5, and the right-angle mitre, about 7.07.
        var points = new[] { new Vector2(0f, 0f), new Vector2(100f, 0f), new Vector2(100f, 0f), new Vector2(200f, 0f), new Vector2(200f, 100f), new Vector2(0f, 100f), new Vector2(0f, 0f) };

        var mesh = Line(points, width: 10f, closed: closed);

        for (var i = 0; i < mesh.VertexCount; i++)
            Assert.InRange(Vector2.Distance(At(mesh, i), points[i / 2]), 4.999f, 5f * MathF.Sqrt(2f) + 0.001f);
    }

    [Fact]
    public void A_closed_line_of_two_points_is_drawn_as_its_one_segment()
    {
        var points = new[] { new Vector2(0f, 0f), new Vector2(100f, 0f) };

        // A closing segment would run straight back over the first, a 180 degree turn at both
        // ends.
        var mesh = Line(points, width: 10f, closed: true);

        // Both ends keep their edges on the same sides, so the band does not twist into a bow tie.
        Assert.Equal(At(mesh, 0).Y, At(mesh, 2).Y, 0.001f);
        Assert.Equal(At(mesh, 1).Y, At(mesh, 3).Y, 0.001f);
        Assert.Equal(10f, MathF.Abs(At(mesh, 0).Y - At(mesh, 1).Y), 0.001f);
    }

    [Fact]
    public void Changing_the_points_rebuilds_the_line()
    {
        var ui = new UiFixture();
        var line = ui.Canvas.Child("line").GameObject.AddComponent<LineRenderer>();
        line.Points = Row(2);
        line.RebuildIfDirty();

        line.Points = Row(4);
        line.RebuildIfDirty();

        // Two points gave four vertices earlier; a rebuild that added to the old mesh instead of
        // replacing it would end with 12.
        Assert.Equal(8, line.Mesh.VertexCount);
    }

    /// <summary>A line rebuilds its band only for a real change: new points, the same array changed in place, width or closing.</summary>
    [Fact]
    public void Is_marked_for_rebuilding_only_when_what_shapes_it_changes()
    {
        var ui = new UiFixture();
        var line = ui.Canvas.Child("line").GameObject.AddComponent<LineRenderer>();
        var points = Row(3);
        line.Points = points;
        // Rebuilding first clears the flag, so the result shows the effect of this change alone.
        // The calls share one line, and each starts from the state the previous one left.
        bool DirtyAfter(Action change)
        {
            line.RebuildIfDirty();
            change();
            return line.IsDirty;
        }

        // A new array with equal contents is no change, so points are compared by value.
        Assert.False(DirtyAfter(() => line.Points = Row(3)));
        Assert.False(DirtyAfter(() => line.Width = line.Width));
        Assert.False(DirtyAfter(() => line.Closed = line.Closed));
        Assert.True(DirtyAfter(() => line.Points = Row(4)));
        // One point of the line's own array is altered and the array assigned back. This must be
        // noticed even if old and new are the same object, so comparing references is not enough.
        Assert.True(DirtyAfter(() =>
        {
            var same = line.Points;
            same[0] += Vector2.One;
            line.Points = same;
        }));
        // These two need a line that starts with a width other than 11 and open, since equal
        // values do not mark it.
        Assert.True(DirtyAfter(() => line.Width = 11f));
        Assert.True(DirtyAfter(() => line.Closed = true));
    }
}
