/*
 * Checks canvases shown through an orthographic camera: a box must be drawn, and take the pointer,
 * at the same screen place whatever the camera's position, size or turn. CameraCanvas builds such
 * a scene, Cameras supplies the settings, and DrawnCentre reads from the draw list where a box
 * really appeared.
 */
using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;
using Plinth.UI;

namespace Plinth.Tests.UI;

public class CameraCanvasTests
{
    /// <summary>A canvas seen through its own orthographic camera, placed and turned as given.</summary>
    private static UiFixture CameraCanvas(Vector3 cameraPosition, float orthographicSize, float cameraTurn)
    {
        return new UiFixture(scene =>
        {
            var cameraObject = scene.CreateObject("camera");
            cameraObject.Transform.Position = cameraPosition;
            cameraObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, cameraTurn);
            var camera = cameraObject.AddComponent<Camera>();
            camera.OrthographicSize = orthographicSize;
            var canvas = UiNode.Canvas(scene, "canvas", CanvasRenderMode.Camera);
            canvas.Get<Canvas>().WorldCamera = camera;
            return canvas;
        });
    }

    /// <summary>
    /// Position, orthographic size and turn about Z: a plain camera at the origin, one moved and
    /// zoomed in, one far off and zoomed out, and one turned by 30.
    /// </summary>
    public static TheoryData<Vector3, float, float> Cameras => new()
    {
        { Vector3.Zero, 5f, 0f },
        { new Vector3(3f, -2f, -10f), 2f, 0f },
        { new Vector3(-40f, 7f, 5f), 50f, 0f },
        { new Vector3(1f, 1f, 0f), 5f, 30f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_camera_canvas_takes_the_pointer_where_its_graphics_are_shown(Vector3 position, float size, float turn)
    {
        var ui = CameraCanvas(position, size, turn);
        ui.RecordedBox("a", 200f, 300f);
        ui.Host.RunFrame();

        // The click goes where the box was drawn, not where it was placed, which ties hit testing
        // to drawing. The second click, 70 pixels to the right, must miss, so just one press is
        // expected.
        var shownAt = DrawnCentre(ui);
        ui.Host.Click(shownAt);
        ui.Host.Click(shownAt + new Vector2(70f, 0f));

        Assert.Equal(["a down", "a up", "a click"], ui.PressEvents());
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_camera_canvas_faces_its_camera_and_shows_canvas_units_as_an_overlay_does(Vector3 position, float size, float turn)
    {
        var ui = CameraCanvas(position, size, turn);
        ui.Box("a", 200f, 300f);

        ui.Host.RunFrame();

        var centre = DrawnCentre(ui);
        Assert.Equal(UiFixture.ScreenAt(200f, 300f).X, centre.X, 0.01f);
        Assert.Equal(UiFixture.ScreenAt(200f, 300f).Y, centre.Y, 0.01f);
    }

    [Fact]
    public void A_slider_on_a_camera_canvas_reads_the_pointer_through_the_camera()
    {
        var ui = CameraCanvas(new Vector3(3f, -2f, -10f), 2f, 0f);
        var track = ui.Canvas.Child("track").Size(800f, 40f).Image(Color.White);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MaxValue = 10f;

        // The track runs from -400 to 400, so this point, -200, is a quarter of the way along, and
        // a quarter of 10 is 2.5.
        ui.Host.Click(UiFixture.ScreenAt(-400f + 800f * 0.25f, 0f));

        Assert.Equal(2.5f, slider.Value, 0.001f);
    }

    /// <summary>
    /// Averages the vertex positions, which gives the centre only while one symmetric shape is
    /// drawn. Run a frame first: with no vertices the division gives NaN.
    /// </summary>
    private static Vector2 DrawnCentre(UiFixture ui)
    {
        var vertices = ui.Host.Engine.DrawList.Vertices;
        return vertices.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / vertices.Count;
    }
}
