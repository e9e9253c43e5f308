using System.Drawing;
using Plinth.Rendering;
using Plinth.UI;
using Color = Plinth.Rendering.Color;

namespace Plinth.Tests.UI;

/// <summary>A graphic is clipped by the nearest enabled mask on its own object or above it, and by no other.</summary>
public class RectMaskTests
{
    // The canvas is 1080 x 1920 units on a window of the same size, centre (540, 960).
    private static readonly RectangleF Outer = new(540f - 300f, 960f - 200f, 600f, 400f);
    private static readonly RectangleF Inner = new(540f - 100f, 960f - 100f, 200f, 200f);

    [Fact]
    public void Each_graphic_is_drawn_with_the_clip_of_its_nearest_mask()
    {
        var ui = new UiFixture();
        var outer = ui.Canvas.Child("outer").Size(600f, 400f).Image(Color.White);
        outer.GameObject.AddComponent<RectMask>();
        var inner = outer.Child("inner").Size(200f, 200f).Image(Color.Black);
        inner.GameObject.AddComponent<RectMask>();
        inner.Child("deep").Size(50f, 50f).Image(Color.White);
        outer.Child("second").Size(50f, 50f).At(250f, 0f).Image(Color.Black);
        ui.Box("beside", 0f, 700f);
        ui.Host.RunFrame();

        var clips = ui.Host.Engine.DrawList.Commands.Where(c => c.Kind == DrawCommandKind.Triangles).Select(c => c.Clip).ToList();

        // outer; inner and deep (one group); second, back under the outer mask; beside, unclipped.
        Assert.Equal([Outer, Inner, Outer, null], clips);
    }
}
