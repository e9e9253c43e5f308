/*
 * Checks the conversion from screen points to points on a rectangle, with and without a camera,
 * and the camera's own conversion between screen and world. The Rectangle and Camera helpers place
 * parentless objects, so the positions given are world positions. All tests start from a 1000 x
 * 500 screen whose y grows downwards while the world's y grows upwards, which is why expected y
 * values change sign.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.Tests.Spatial;

public class ScreenPointsTests
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public ScreenPointsTests()
    {
        _scene = _host.Build(_ => { });
        _host.Engine.Screen.Size = new Vector2(1000f, 500f);
    }

    /// <summary>
    /// The screen point is at world (530, 240), which is (30, 40) from the pivot. Scale 2 halves
    /// that to (15, 20), and undoing a 90 degree turn takes (x, y) to (y, -x), giving (40, -30).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 30f, 40f)]
    [InlineData(2f, 0f, 15f, 20f)]
    [InlineData(1f, 90f, 40f, -30f)]
    public void Without_a_camera_world_units_are_screen_pixels_with_y_up(float scale, float turn, float expectedX, float expectedY)
    {
        var rectangle = Rectangle(new Vector3(500f, 200f, 0f));
        rectangle.LocalScale = new Vector3(scale);
        rectangle.LocalEulerAngles = new Vector3(0f, 0f, turn);

        // 30 right of and 40 above the rectangle's pivot: screen y grows downwards.
        var hit = ScreenPoints.TryGetLocalPoint(rectangle, new Vector2(530f, 260f), null, out var local);

        Assert.True(hit);
        SpatialAssert.Near(new Vector2(expectedX, expectedY), local);
    }

    /// <summary>
    /// The view spans 20 x 10 world units, or 50 pixels per unit. Screen (750, 125) is world (5,
    /// 2.5), which is (3, 1.5) from the centre and (300, 150) in local units.
    /// </summary>
    [Theory]
    [InlineData(500f, 250f, -200f, -100f)]
    [InlineData(750f, 125f, 300f, 150f)]
    [InlineData(0f, 500f, -1200f, -600f)]
    public void With_a_camera_the_screen_maps_onto_the_cameras_view_of_the_rectangle(float screenX, float screenY, float expectedX, float expectedY)
    {
        var camera = Camera(new Vector3(0f, 0f, -10f));
        // A world-space rectangle: 100 local units per world unit, centred at (2, 1).
        var rectangle = Rectangle(new Vector3(2f, 1f, 3f));
        rectangle.LocalScale = new Vector3(0.01f);

        var hit = ScreenPoints.TryGetLocalPoint(rectangle, new Vector2(screenX, screenY), camera, out var local);

        Assert.True(hit);
        // Local units are a hundredth of a world unit here, so rounding errors grow a hundredfold
        // and need the wider tolerance.
        SpatialAssert.Near(new Vector2(expectedX, expectedY), local, 0.05f);
    }

    [Fact]
    public void A_camera_turned_round_sees_the_world_mirrored_left_to_right()
    {
        var camera = Camera(new Vector3(0f, 0f, 10f));
        // Facing back along z, the camera has world -x on its right: screen x 750 is world x -5,
        // which is 7 units left of the rectangle's centre, so -700. The y is not mirrored.
        camera.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var rectangle = Rectangle(new Vector3(2f, 1f, 0f));
        rectangle.LocalScale = new Vector3(0.01f);

        var hit = ScreenPoints.TryGetLocalPoint(rectangle, new Vector2(750f, 125f), camera, out var local);

        Assert.True(hit);
        SpatialAssert.Near(new Vector2(-700f, 150f), local, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rectangle_seen_edge_on_gives_no_point(bool withCamera)
    {
        var camera = withCamera ? Camera(new Vector3(0f, 0f, -10f)) : null;
        var rectangle = Rectangle(new Vector3(500f, 250f, 0f));
        // Turned by 90 degrees about y, the rectangle's plane runs along the viewing direction, so
        // a line through the screen point has no single crossing with it.
        rectangle.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        var hit = ScreenPoints.TryGetLocalPoint(rectangle, new Vector2(500f, 250f), camera, out _);

        Assert.False(hit);
    }

    [Fact]
    public void A_rectangle_behind_the_camera_gives_no_point()
    {
        var camera = Camera(new Vector3(0f, 0f, -10f));
        // An unturned camera looks along +z, so from z = -10 a rectangle at z = -20 lies 10 units
        // behind it, although it is in the middle of the view sideways.
        var rectangle = Rectangle(new Vector3(0f, 0f, -20f));

        Assert.False(ScreenPoints.TryGetLocalPoint(rectangle, new Vector2(500f, 250f), camera, out _));
    }

    [Fact]
    public void The_camera_puts_a_world_point_back_on_the_screen_point_it_came_from()
    {
        // The camera is moved off the origin and turned, so both must be undone correctly for the
        // point to return. The third component that comes back is the depth of 10 passed in.
        var camera = Camera(new Vector3(3f, -2f, -10f));
        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var screenPoint = new Vector2(820f, 90f);

        var world = camera.ScreenToWorldPoint(screenPoint, 10f);
        var back = camera.WorldToScreenPoint(world);

        SpatialAssert.Near(new Vector3(screenPoint, 10f), back, 1e-2f);
    }

    /// <summary>
    /// The aspects are 2, 0.5 and 0.25. Below the minimum of 0.5 the half height grows to 5 * 0.5 /
    /// 0.25 = 10, so the half width stays at 2.5; at the minimum itself nothing changes.
    /// </summary>
    [Theory]
    [InlineData(1000f, 500f, 5f)]
    [InlineData(500f, 1000f, 5f)]
    [InlineData(250f, 1000f, 10f)]
    public void A_minimum_aspect_keeps_the_width_and_shows_more_height_on_narrow_screens(float width, float height, float halfHeight)
    {
        _host.Engine.Screen.Size = new Vector2(width, height);
        var camera = Camera(new Vector3(0f, 0f, -10f));
        camera.OrthographicSize = 5f;
        camera.MinimumAspect = 0.5f;

        // Screen y 0 is the top edge, and the camera sits at x = y = 0, so this corner's
        // coordinates are the half width and half height of the view.
        var topRight = camera.ScreenToWorldPoint(new Vector2(width, 0f), 10f);

        Assert.Equal(halfHeight, topRight.Y, 3);
        Assert.Equal(halfHeight * width / height, topRight.X, 3);
        SpatialAssert.Near(new Vector3(width, 0f, 10f), camera.WorldToScreenPoint(topRight), 1e-2f);
    }

    /// <summary>
    /// Relative to the pivot the points are (30, 40), (-40, -40), (60, 100) and (0, -60), and
    /// inside means within 50 on both axes.
    /// </summary>
    [Theory]
    [InlineData(530f, 260f, true)]
    [InlineData(460f, 340f, true)]
    [InlineData(560f, 200f, false)]
    [InlineData(500f, 360f, false)]
    public void A_screen_point_is_on_a_rectangle_when_its_local_point_is_inside_the_rectangle(float screenX, float screenY, bool inside)
    {
        // 100 x 100 units about the pivot, whose screen point is (500, 300).
        var rectangle = Rectangle(new Vector3(500f, 200f, 0f));

        Assert.Equal(inside, ScreenPoints.RectangleContains(rectangle, new Vector2(screenX, screenY), null));
    }

    private RectTransform Rectangle(Vector3 position)
    {
        var rectangle = (RectTransform)_scene.CreateUIObject("rectangle").Transform;
        rectangle.LocalPosition = position;
        return rectangle;
    }

    private Camera Camera(Vector3 position)
    {
        var cameraObject = _scene.CreateObject("camera");
        cameraObject.Transform.LocalPosition = position;
        return cameraObject.AddComponent<Camera>();
    }
}
