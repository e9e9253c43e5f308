/*
 * Checks the vertices, indices and commands that end up in a DrawList. One test fills the list by
 * hand, while the others build a scene, run a frame through UiFixture's host and read the engine's
 * list afterwards. Colours and counts are compared exactly, so a change in how a shape is cut into
 * triangles shows up here.
 */
using System.Numerics;
using Plinth.Rendering;
using Plinth.Tests.UI;
using Plinth.UI;

namespace Plinth.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void A_meshs_triangles_added_at_once_count_from_its_first_vertex_and_extend_the_open_group()
    {
        var drawList = new DrawList();
        var first = drawList.BeginTriangles(SpriteId.None);
        drawList.AddVertex(default);
        drawList.AddVertex(default);
        drawList.AddVertex(default);
        drawList.AddTriangle(first, first + 1, first + 2);
        var second = drawList.BeginTriangles(SpriteId.None);
        for (var i = 0; i < 4; i++)
            drawList.AddVertex(default);

        // The mesh numbers its vertices from 0 and the list adds the first vertex, 3, turning 0,
        // 1, 2, 2, 3, 0 into 3, 4, 5, 5, 6, 3. Both meshes use the same sprite, so their 3 + 6
        // indices share one command.
        drawList.AddTriangles(second, [0, 1, 2, 2, 3, 0]);

        Assert.Equal(3, second);
        Assert.Equal([0, 1, 2, 3, 4, 5, 5, 6, 3], drawList.Indices);
        var group = Assert.Single(drawList.Commands);
        Assert.Equal((0, 9), (group.IndexStart, group.IndexCount));
    }

    [Fact]
    public void A_tinted_graphic_is_drawn_in_its_colour_times_the_tint_and_in_its_own_colour_once_the_tint_is_white_again()
    {
        var ui = new UiFixture();
        var image = ui.Box("box", 0f, 0f).Get<Image>();
        image.Color = new Color(1f, 0.5f, 1f);
        image.Tint = new Color(0.5f, 1f, 0f);

        ui.Host.RunFrame();
        var tinted = ui.Host.Engine.DrawList.Vertices.Select(v => v.Color).Distinct().ToList();
        image.Tint = Color.White;
        ui.Host.RunFrame();
        var own = ui.Host.Engine.DrawList.Vertices.Select(v => v.Color).Distinct().ToList();

        // Channels multiply one by one: 1 × 0.5, 0.5 × 1 and 1 × 0. The second frame shows that
        // the tint left Color itself unchanged.
        Assert.Equal([new Color(0.5f, 0.5f, 0f).ToColor32()], tinted);
        Assert.Equal([new Color(1f, 0.5f, 1f).ToColor32()], own);
    }

    [Fact]
    public void A_polygons_border_is_a_closed_band_two_triangles_a_side()
    {
        var ui = new UiFixture();
        var camera = ui.Scene.CreateObject("camera").AddComponent<Plinth.Spatial.Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var polygon = ui.Scene.CreateObject("square").AddComponent<PolygonRenderer>();
        polygon.SetOutline([new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)]);
        polygon.OutlineWidth = 0.1f;

        ui.Host.RunFrame();

        // Fill: 4 vertices, 2 triangles; border: 8 vertices, 8 triangles, every border vertex used.
        var drawList = ui.Host.Engine.DrawList;
        // The fill's 6 indices come first, so the border owns vertices 4 to 11.
        Assert.Equal(12, drawList.Vertices.Count);
        Assert.Equal(3 * (2 + 8), drawList.Indices.Count);
        Assert.Equal(Enumerable.Range(4, 8), drawList.Indices.Skip(6).Distinct().Order());
    }
}
