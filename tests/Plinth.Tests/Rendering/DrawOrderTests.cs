/*
 * Finds out in which order things are drawn by giving each drawable a colour of its own. Named and
 * Marker create the drawables and record their colours in a shared dictionary, the host runs one
 * frame, and DrawnOrder translates the colours of the vertices back into names. Text is checked
 * through the draw commands instead. Many tests create objects in an order that differs from the
 * expected one, so creation order alone cannot make them pass.
 */
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;
using Plinth.Tests.UI;
using Plinth.UI;

namespace Plinth.Tests.Rendering;

public class DrawOrderTests
{
    private readonly UiFixture _ui = new();
    private readonly Dictionary<Color32, string> _names = [];
    /// <summary>
    /// Shared by boxes and markers and raised by 10 for each, which gives 25 shades from 10 to 250
    /// before the byte overflows.
    /// </summary>
    private byte _nextShade = 10;

    /// <summary>A box in a colour of its own, so its vertices tell who drew them.</summary>
    private UiNode Named(string name, UiNode? parent = null)
    {
        var box = _ui.Box(name, 0f, 0f, parent: parent);
        var color = new Color32(_nextShade, 0, 0);
        _nextShade += 10;
        // The colour goes through floats and comes back as a Color32 in the vertices. It must
        // return to exactly the same bytes, or the lookup in DrawnOrder fails.
        box.Get<Image>().Color = color.ToColor();
        _names[color] = name;
        return box;
    }

    private WorldMarker Marker(string name, Scene scene)
    {
        var marker = scene.CreateObject(name).AddComponent<WorldMarker>();
        // Markers use the green channel and boxes the red one, so their colours stay apart.
        marker.Color = new Color32(0, _nextShade, 0);
        _names[marker.Color] = name;
        _nextShade += 10;
        return marker;
    }

    /// <summary>Who drew the frame's vertices, in drawing order.</summary>
    private List<string> DrawnOrder()
    {
        var order = new List<string>();
        foreach (var vertex in _ui.Host.Engine.DrawList.Vertices)
        {
            // Throws for a colour that was not registered, so an unexpected drawable fails the
            // test instead of being skipped.
            var name = _names[vertex.Color];
            // Folds a run of vertices of one drawable into one name. A name appears again if
            // another drawable's vertices split its run, so interleaved drawing would show.
            if (order.Count == 0 || order[^1] != name)
                order.Add(name);
        }
        return order;
    }

    [Fact]
    public void Parents_come_before_their_children_and_siblings_in_sibling_order()
    {
        var panel = Named("panel");
        Named("title", panel);
        var row = Named("row", panel);
        Named("cell", row);
        Named("footer", panel);
        Named("overlay");

        _ui.Host.RunFrame();

        Assert.Equal(["panel", "title", "row", "cell", "footer", "overlay"], DrawnOrder());
    }

    [Fact]
    public void A_sibling_moved_to_the_front_is_drawn_last()
    {
        var back = Named("back");
        Named("front");
        back.Rect.SetAsLastSibling();

        _ui.Host.RunFrame();

        Assert.Equal(["front", "back"], DrawnOrder());
    }

    [Fact]
    public void Canvases_are_drawn_by_sort_order_and_then_in_the_order_they_were_made()
    {
        // The fixture's canvas exists before the others but gets the highest order, so it must
        // move from first to last.
        _ui.Canvas.Get<Canvas>().SortOrder = 2;
        Named("on top", _ui.Canvas);
        Named("middle, made first", UiNode.Canvas(_ui.Scene, "middle one", sortOrder: 1));
        Named("middle, made second", UiNode.Canvas(_ui.Scene, "middle two", sortOrder: 1));
        Named("bottom", UiNode.Canvas(_ui.Scene, "bottom", sortOrder: -1));

        _ui.Host.RunFrame();

        Assert.Equal(["bottom", "middle, made first", "middle, made second", "on top"], DrawnOrder());
    }

    [Fact]
    public void The_world_is_drawn_before_any_canvas()
    {
        // Made before the markers, so only the rule that the world comes first can put it last.
        Named("button");
        _ui.Scene.CreateObject("camera").AddComponent<Camera>();
        Marker("rock", _ui.Scene);
        Marker("blade", _ui.Scene);

        _ui.Host.RunFrame();

        Assert.Equal(["rock", "blade", "button"], DrawnOrder());
    }

    [Fact]
    public void World_objects_farther_from_the_camera_are_drawn_first_and_equals_keep_their_order()
    {
        var camera = _ui.Scene.CreateObject("camera").AddComponent<Camera>();
        // Along z the camera is 15 from the backdrop, 10 from the rock and the piece, and 9 from
        // the blade. The blade is made first and the backdrop last, the reverse of the expected
        // order.
        camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        var blade = Marker("blade", _ui.Scene);
        blade.Transform.Position = new System.Numerics.Vector3(0f, 0f, -1f);
        Marker("rock", _ui.Scene);
        Marker("piece", _ui.Scene);
        var backdrop = Marker("backdrop", _ui.Scene);
        backdrop.Transform.Position = new System.Numerics.Vector3(1f, 0f, 5f);

        _ui.Host.RunFrame();

        Assert.Equal(["backdrop", "rock", "piece", "blade"], DrawnOrder());
    }

    [Fact]
    public void Without_a_main_camera_the_world_is_not_drawn()
    {
        Named("button");
        Marker("rock", _ui.Scene);

        _ui.Host.RunFrame();

        Assert.Equal(["button"], DrawnOrder());
    }

    [Fact]
    public void Disabled_and_inactive_drawables_are_not_drawn()
    {
        Named("shown");
        Named("disabled").Get<Image>().Enabled = false;
        var hidden = Named("hidden parent");
        Named("hidden child", hidden);
        // Only the parent is switched off; the child has to vanish with it.
        hidden.Active(false);
        // Without a camera the world is not drawn at all, and the missing rock would say nothing
        // about its Enabled flag.
        _ui.Scene.CreateObject("camera").AddComponent<Camera>();
        Marker("switched-off rock", _ui.Scene).Enabled = false;

        _ui.Host.RunFrame();

        Assert.Equal(["shown"], DrawnOrder());
    }

    [Fact]
    public void A_label_is_drawn_between_the_graphics_before_and_after_it()
    {
        Named("back");
        _ui.Canvas.Child("caption").Label("Start", 40f, Color.White);
        Named("front");

        _ui.Host.RunFrame();

        var commands = _ui.Host.Engine.DrawList.Commands;
        Assert.Equal([DrawCommandKind.Triangles, DrawCommandKind.Text, DrawCommandKind.Triangles], commands.Select(c => c.Kind));
        var vertices = _ui.Host.Engine.DrawList.Vertices;
        // Goes from the command to its first index, then to that vertex and its colour, to tell
        // which box the command on either side of the text belongs to.
        Assert.Equal("back", _names[vertices[_ui.Host.Engine.DrawList.Indices[commands[0].IndexStart]].Color]);
        Assert.Equal("front", _names[vertices[_ui.Host.Engine.DrawList.Indices[commands[2].IndexStart]].Color]);
    }
}
