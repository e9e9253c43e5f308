using System.Numerics;
using LM;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.UI;

namespace Turnwise.Tests.geometry;

public class UguiLineGraphicTests
{
    private static readonly Color LineColor = new(1f, 0.5f, 0f, 0.8f);

    /// <summary>A line graphic 300 x 200 at the centre of an overlay canvas, after one frame.</summary>
    private static (HeadlessHost host, UguiLineGraphic line) Line(float width, float[]? coordinates, bool draw = true)
    {
        var host = new HeadlessHost();
        UguiLineGraphic line = null!;
        host.Build(scene =>
        {
            line = UiNode.Canvas(scene, "Canvas").Child("Line").Size(300f, 200f).With<UguiLineGraphic>(_ => { }).Get<UguiLineGraphic>();
            line.Color = LineColor;
            line.width = width;
            line.m_Draw = draw;
            line.positions = coordinates?.Chunk(2).Select(c => new Vector2(c[0], c[1])).ToList();
        });
        host.RunFrame();
        return (host, line);
    }

    private static void AssertVertices(float[] expected, MeshBuilder mesh)
    {
        Assert.Equal(expected.Length / 2, mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var position = mesh.Vertices[i].Position;
            GeometryAssert.Near(new Vector3(expected[2 * i], expected[2 * i + 1], 0f), position);
        }
    }

    public static TheoryData<float, float[], float[], int> Strips => new()
    {
        // One segment: right then left at the start, left then right at the end.
        { 10f, [0, 0, 100, 0], [0, -5, 0, 5, 100, 5, 100, -5], 2 },
        // Straight on: the inner pair is the plain offset pair, left points first, then right.
        { 10f, [0, 0, 100, 0, 200, 0], [0, 5, 100, 5, 200, 5, 0, -5, 100, -5, 200, -5], 4 },
        // A left turn: mitre corners inside on the left, outside on the right.
        { 10f, [0, 0, 100, 0, 100, 100], [0, 5, 95, 5, 95, 100, 0, -5, 105, -5, 105, 100], 4 },
        // A right turn at another width: the mitre moves to the other side.
        { 4f, [0, 0, 0, 100, 100, 100], [-2, 0, -2, 102, 100, 102, 2, 0, 2, 98, 100, 98], 4 },
        // Two equal points have no direction: every vertex lies on the point.
        { 10f, [7, 7, 7, 7], [7, 7, 7, 7, 7, 7, 7, 7], 2 },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void Fills_the_strip_with_offset_points_and_mitres(float width, float[] points, float[] vertices, int triangles)
    {
        var (_, line) = Line(width, points);

        AssertVertices(vertices, line.Mesh);
        Assert.Equal(triangles * 3, line.Mesh.Indices.Count);
    }

    [Theory]
    [InlineData(new float[] { 10, 10 }, true)]
    [InlineData(null, true)]
    [InlineData(new float[] { 0, 0, 100, 0 }, false)]
    public void Without_two_points_or_with_drawing_off_the_plain_fill_stays(float[]? points, bool draw)
    {
        var (_, line) = Line(10f, points, draw);

        AssertVertices([-150, -100, -150, 100, 150, 100, 150, -100], line.Mesh);
        Assert.All(line.Mesh.Vertices, v => Assert.Equal(LineColor.ToColor32(), v.Color));
    }

    [Fact]
    public void Vertices_carry_no_colour_but_the_frame_draws_the_line_in_the_graphic_colour()
    {
        var (host, line) = Line(10f, [0, 0, 100, 0, 100, 100]);

        Assert.All(line.Mesh.Vertices, v => Assert.Equal(Color32.Clear, v.Color));
        Assert.Equal(6, host.Engine.DrawList.Vertices.Count);
        Assert.All(host.Engine.DrawList.Vertices, v => Assert.Equal(LineColor.ToColor32(), v.Color));
    }

    [Fact]
    public void Moved_points_are_drawn_on_the_next_frame()
    {
        var (host, line) = Line(10f, [0, 0, 100, 0]);
        line.positions![1] = new Vector2(0f, 100f);

        host.RunFrame();

        AssertVertices([5, 0, -5, 0, -5, 100, 5, 100], line.Mesh);
    }
}
