/*
 * Checks the triangles PolygonRenderer puts into the draw list of a headless host. A test builds a
 * scene through DrawOne, which runs one frame, then picks out fill or border geometry by colour
 * and measures it in screen pixels. Expected values come mostly from the helpers here, which work
 * out area, containment and the default camera's projection on their own. After changing anything
 * later, a test must run another frame before reading the list again.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;

namespace Plinth.Tests.Rendering;

public class PolygonRendererTests
{
    /// <summary>
    /// Colour is the only thing that tells fill from border in the draw list, so these two must
    /// stay different after conversion to Color32.
    /// </summary>
    private static readonly Color Fill = new(0.8f, 0.4f, 0.2f);
    private static readonly Color Border = new(0.1f, 0.2f, 0.9f);

    // The camera's default view: 5 units above and below its centre on the 1920-pixel-high screen.
    private const float PixelsPerUnit = 1920f / 10f;

    /// <summary>
    /// Outlines wind either way and leave out the closing corner, since the helpers wrap from last
    /// to first.
    /// </summary>
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "square", [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)] },
        { "L, clockwise", [new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)] },
        { "comb", [new(0f, 0f), new(3f, 0f), new(3f, 2f), new(2.5f, 2f), new(2.5f, 0.5f), new(2f, 0.5f), new(2f, 2f), new(1.5f, 2f), new(1.5f, 0.5f), new(1f, 0.5f), new(1f, 2f), new(0f, 2f)] },
        { "star", Star(2f, 0.7f, 5) },
        { "crescent starting on its inner curve", [new(0.05f, -0.22f), new(-0.08f, 0f), new(0.05f, 0.22f), new(0.42f, 0.3f), new(0.1f, 0.47f), new(-0.3f, 0.35f), new(-0.46f, 0f), new(-0.3f, -0.35f), new(0.1f, -0.47f), new(0.42f, -0.3f)] },
        { "spiral", [new(0f, 0f), new(4f, 0f), new(4f, 4f), new(1f, 4f), new(1f, 2f), new(2f, 2f), new(2f, 3f), new(3f, 3f), new(3f, 1f), new(0f, 1f)] },
    };

    private static Vector2[] Star(float outer, float inner, int tips) =>
        Enumerable.Range(0, tips * 2)
            .Select(i => (radius: i % 2 == 0 ? outer : inner, angle: MathF.PI / 2f + i * MathF.PI / tips))
            .Select(p => new Vector2(p.radius * MathF.Cos(p.angle), p.radius * MathF.Sin(p.angle)))
            .ToArray();

    /// <summary>One frame of a scene with the default camera and one polygon, set up by <paramref name="setUp"/>.</summary>
    private static (HeadlessHost host, PolygonRenderer polygon) DrawOne(IReadOnlyList<Vector2> outline, Action<PolygonRenderer>? setUp = null)
    {
        var host = new HeadlessHost();
        PolygonRenderer? polygon = null;
        host.Build(scene =>
        {
            scene.CreateObject("camera").AddComponent<Camera>();
            polygon = scene.CreateObject("rock").AddComponent<PolygonRenderer>();
            polygon.SetOutline(outline);
            polygon.FillColor = Fill;
            polygon.OutlineColor = Border;
            setUp?.Invoke(polygon);
        });
        host.RunFrame();
        return (host, polygon!);
    }

    /// <summary>The frame's triangles drawn in a colour, as screen points.</summary>
    private static List<Vector2[]> Triangles(HeadlessHost host, Color color)
    {
        var list = host.Engine.DrawList;
        var wanted = color.ToColor32();
        var triangles = new List<Vector2[]>();
        for (var i = 0; i < list.Indices.Count; i += 3)
        {
            var corners = Enumerable.Range(i, 3).Select(k => list.Vertices[list.Indices[k]]).ToArray();
            if (corners[0].Color == wanted)
                triangles.Add(corners.Select(v => v.Position).ToArray());
        }
        return triangles;
    }

    /// <summary>
    /// Counts a vertex once however many triangles share it, and keeps draw-list order.
    /// </summary>
    private static List<Vector2> Vertices(HeadlessHost host, Color color) =>
        host.Engine.DrawList.Vertices.Where(v => v.Color == color.ToColor32()).Select(v => v.Position).ToList();

    /// <summary>
    /// Half the cross product of two sides; the absolute value makes winding irrelevant, which the
    /// screen's downward y reverses.
    /// </summary>
    private static float TriangleArea(Vector2[] t) => MathF.Abs((t[1].X - t[0].X) * (t[2].Y - t[0].Y) - (t[1].Y - t[0].Y) * (t[2].X - t[0].X)) / 2f;

    /// <summary>
    /// Shoelace sum: for the square from -1 to 1 each edge adds 2, so twice is 8 and the area 4.
    /// </summary>
    private static float PolygonArea(IReadOnlyList<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2f;
    }

    /// <summary>
    /// Even-odd test: a ray towards larger x flips the answer at each edge it crosses. Comparing
    /// both ends with &gt; skips level edges, which would otherwise divide by zero.
    /// </summary>
    private static bool Inside(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Where the default camera shows a world point (x, y).</summary>
    private static Vector2 OnScreen(Vector2 world) => new(540f + world.X * PixelsPerUnit, 960f - world.Y * PixelsPerUnit);

    /// <summary>
    /// Equal total area alone could hide a triangle that strays outside and makes up for a gap, so
    /// points of each triangle are tested for containment too. The L, with 6 corners, may use at
    /// most 4 triangles.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_polygon_is_filled_by_at_most_corners_minus_two_triangles_that_cover_it_exactly(string shape, Vector2[] outline)
    {
        var (host, _) = DrawOne(outline);

        var triangles = Triangles(host, Fill);
        var screenOutline = outline.Select(OnScreen).ToArray();
        // Fewer when clipping leaves three corners in a row on one line (the comb's notch bottoms): that triangle has no area.
        Assert.InRange(triangles.Count, 1, outline.Length - 2);
        Assert.Equal(PolygonArea(screenOutline), triangles.Sum(TriangleArea), PolygonArea(screenOutline) * 1e-4f);
        foreach (var triangle in triangles)
        {
            // Points well inside each triangle must be inside the polygon: no triangle strays over a notch.
            var centre = (triangle[0] + triangle[1] + triangle[2]) / 3f;
            foreach (var corner in triangle)
                Assert.True(Inside(screenOutline, Vector2.Lerp(centre, corner, 0.9f)), $"{shape}: a triangle leaves the outline near {corner}");
        }
    }

    /// <summary>
    /// A 2 by 2 square with its edge midpoints as extra corners. A triangle of three corners along
    /// one edge would have no area and fail the minimum of one square pixel.
    /// </summary>
    [Fact]
    public void Corners_on_a_straight_edge_add_no_triangle_of_their_own()
    {
        Vector2[] square = [new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(-1f, 1f), new(-1f, 0f)];

        var (host, _) = DrawOne(square);

        var triangles = Triangles(host, Fill);
        Assert.All(triangles, t => Assert.True(TriangleArea(t) > 1f));
        Assert.Equal(PolygonArea(square.Select(OnScreen).ToArray()), triangles.Sum(TriangleArea), 1f);
    }

    /// <summary>
    /// The corners lie on a diagonal, so even three of them, (0, 0), (1, 1) and (2, 2), enclose
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Fewer_than_three_corners_or_no_area_fill_nothing(int corners)
    {
        var line = Enumerable.Range(0, corners).Select(i => new Vector2(i, i)).ToArray();

        var (host, _) = DrawOne(line);

        Assert.Empty(Triangles(host, Fill));
    }

    /// <summary>
    /// The object is placed during set-up, but the camera moves after the first frame, so the
    /// second frame has to project the corners afresh.
    /// </summary>
    [Fact]
    public void The_polygon_follows_its_object_and_the_camera()
    {
        Vector2[] outline = [new(0f, 0f), new(1f, 0f), new(0f, 1f)];
        var (host, polygon) = DrawOne(outline, p =>
        {
            p.Transform.Position = new Vector3(1f, -0.5f, 0f);
            p.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            p.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        });
        var camera = host.Engine.MainCamera!;
        camera.Transform.Position = new Vector3(0.5f, 0.25f, -10f);
        host.RunFrame();

        var drawn = Vertices(host, Fill);
        // Scale, turn, then move: (1, 0) becomes (2, 0), then (0, 2), then (1, 1.5) in the world.
        // Results are compared by index, so vertices must come in outline order.
        var expected = outline.Select(p => camera.WorldToScreenPoint(polygon.Transform.TransformPoint(new Vector3(p, 0f)))).ToList();
        Assert.Equal(3, drawn.Count);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(expected[i].X, drawn[i].X, 2);
            Assert.Equal(expected[i].Y, drawn[i].Y, 2);
        }
        // Turned a quarter left: the corner at (1, 0) lies above the origin corner, two units up.
        Assert.Equal(drawn[0].Y - 2f * PixelsPerUnit, drawn[1].Y, 2);
    }

    /// <summary>
    /// With scale (4, 0.5), a band widened before scaling would be 0.4 wide on the upright sides
    /// and 0.05 on the level ones, instead of 0.1 all round.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(4f, 0.5f)]
    [InlineData(0.5f, 3f)]
    public void The_border_is_as_wide_as_set_in_world_units_however_the_object_is_scaled(float scaleX, float scaleY)
    {
        Vector2[] unitSquare = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        var (host, _) = DrawOne(unitSquare, p =>
        {
            p.OutlineWidth = 0.1f;
            p.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        });

        var border = Vertices(host, Border);
        Assert.Equal(8, border.Count);
        // Mitred corners: each band vertex is half the width off both edges of its corner, outside or inside.
        var halfWidth = scaleX / 2f;
        var halfHeight = scaleY / 2f;
        var expected = new List<Vector2>();
        // At scale (4, 0.5) the top right corner gives (2.05, 0.3) outside and (1.95, 0.2) inside.
        foreach (var offset in new[] { 0.05f, -0.05f })
            foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                expected.Add(OnScreen(new Vector2(x * (halfWidth + offset), y * (halfHeight + offset))));
        foreach (var vertex in border)
            Assert.Contains(expected, e => Vector2.Distance(e, vertex) < 0.01f);
        // Two triangles for each of the four sides, sharing the eight vertices.
        Assert.Equal(8, Triangles(host, Border).Count);
    }

    /// <summary>
    /// Both scenes set a border colour, so its absence from the plain one shows that colour without
    /// a width draws nothing.
    /// </summary>
    [Fact]
    public void The_border_is_drawn_over_the_fill_and_only_when_it_has_a_width()
    {
        Vector2[] triangle = [new(0f, 0f), new(1f, 0f), new(0f, 1f)];

        var (plain, _) = DrawOne(triangle);
        var (bordered, _) = DrawOne(triangle, p => p.OutlineWidth = 0.05f);

        Assert.Empty(Vertices(plain, Border));
        // Distinct yields colours in the order first met, so fill vertices must come before border
        // ones and no third colour may appear.
        var colours = bordered.Engine.DrawList.Vertices.Select(v => v.Color).Distinct().ToList();
        Assert.Equal([Fill.ToColor32(), Border.ToColor32()], colours);
    }

    /// <summary>
    /// Five corners give three triangles. The area is a 2 by 1 rectangle less a notch 2 wide and
    /// 0.6 deep: 2 - 0.6 = 1.4 square units. Leftovers from the first outline would spoil both
    /// figures.
    /// </summary>
    [Fact]
    public void A_new_outline_replaces_the_drawn_shape()
    {
        var (host, polygon) = DrawOne([new(0f, 0f), new(1f, 0f), new(0f, 1f)]);

        polygon.SetOutline([new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 0.4f), new(0f, 1f)]);
        host.RunFrame();

        Assert.Equal(3, Triangles(host, Fill).Count);
        Assert.Equal(1.4f * PixelsPerUnit * PixelsPerUnit, Triangles(host, Fill).Sum(TriangleArea), 1f);
    }
}
