using System.Drawing;
using System.Numerics;
using Plinth.MonoGame;
using Plinth.Rendering;
using Turnwise.Desktop;
using Color = Plinth.Rendering.Color;

namespace Turnwise.Window.Tests.Unit;

public class FrameFileTests
{
    [Fact]
    public void A_frame_is_written_as_its_window_backdrop_vertices_triangles_and_commands_in_order()
    {
        var list = new DrawList();
        var first = list.BeginTriangles(SpriteId.Disc, new RectangleF(1f, 2f, 10f, 20f));
        list.AddVertex(new DrawVertex(new Vector2(0.5f, 1f), new Color32(10, 20, 30, 128), Vector2.Zero));
        list.AddVertex(new DrawVertex(new Vector2(4f, 1f), Color32.White, Vector2.UnitX));
        list.AddVertex(new DrawVertex(new Vector2(4f, 8.25f), Color32.White, Vector2.One));
        list.AddTriangle(first, first + 1, first + 2);
        list.AddText([new TextSpan("Two", Color.White, Bold: true), new TextSpan("\nlines", Color.Black, Bold: false)], new RectangleF(5f, 6f, 100f, 30f), 16f, TextAlignment.TopLeft);
        var backdrop = new FrameBackdrop(Color.Black, new RectangleF(0f, 0f, 540f, 960f), new Color(1f, 0f, 0f, 1f));
        using var writer = new StringWriter();

        FrameFile.Write(writer, new WindowSize(540, 960), backdrop, list);

        Assert.Equal(
            [
                FrameFile.Header,
                "window 540 960",
                "clear 0 0 0 255",
                "canvas 0 0 540 960 255 0 0 255",
                "vertex 0.5 1 10 20 30 128 0 0",
                "vertex 4 1 255 255 255 255 1 0",
                "vertex 4 8.25 255 255 255 255 1 1",
                "triangle 0 1 2",
                "triangles 1 0 3 1 2 11 22",
                "text 16 1 5 6 105 36 255 255 255 255 |Two lines",
            ],
            writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_frame_is_written_as_the_window_draws_it_with_the_edges_of_its_untextured_shapes_faded()
    {
        var list = new DrawList();
        var first = list.BeginTriangles(SpriteId.None);
        list.AddVertex(new DrawVertex(new Vector2(10f, 10f), Color32.White, Vector2.Zero));
        list.AddVertex(new DrawVertex(new Vector2(50f, 10f), Color32.White, Vector2.Zero));
        list.AddVertex(new DrawVertex(new Vector2(10f, 50f), Color32.White, Vector2.Zero));
        list.AddTriangle(first, first + 1, first + 2);
        var faded = new EdgeFade().Apply(list);
        using var writer = new StringWriter();

        FrameFile.Write(writer, new WindowSize(540, 960), new FrameBackdrop(Color.Black, new RectangleF(0f, 0f, 540f, 960f), Color.Black), list);

        var lines = writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.True(faded.Vertices.Count > list.Vertices.Count);
        Assert.Equal(faded.Vertices.Count, lines.Count(line => line.StartsWith("vertex ", StringComparison.Ordinal)));
        Assert.Equal(faded.Indices.Count / 3, lines.Count(line => line.StartsWith("triangle ", StringComparison.Ordinal)));
    }
}
