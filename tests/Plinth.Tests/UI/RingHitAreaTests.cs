using System.Numerics;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

public class RingHitAreaTests
{
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(99f, 0f, false)]
    [InlineData(100f, 0f, true)]
    [InlineData(0f, -150f, true)]
    [InlineData(-200f, 0f, true)]
    [InlineData(150f, 150f, false)]
    [InlineData(195f, 195f, false)]
    public void An_image_with_a_hit_ring_takes_touches_on_the_ring_only(float x, float y, bool hit)
    {
        var ui = new UiFixture();
        var image = ui.Canvas.Child("knob").Size(400f, 400f).At(0f, 0f).Image(Color.White).Get<Image>();
        image.HitRing = new RingHitArea(100f, 200f);
        ui.Host.RunFrame();

        var found = ui.Host.Engine.Events.Raycast(UiFixture.ScreenAt(x, y))?.Graphic;

        Assert.Equal(hit, found == image);
    }

    [Fact]
    public void Without_a_hit_ring_the_whole_rectangle_takes_touches()
    {
        var ui = new UiFixture();
        var image = ui.Canvas.Child("square").Size(400f, 400f).At(0f, 0f).Image(Color.White).Get<Image>();
        ui.Host.RunFrame();

        Assert.Same(image, ui.Host.Engine.Events.Raycast(UiFixture.ScreenAt(0f, 0f))?.Graphic);
        Assert.Same(image, ui.Host.Engine.Events.Raycast(UiFixture.ScreenAt(195f, -195f))?.Graphic);
        Assert.Equal(new Vector2(0f), image.RectTransform.Rect.Center);
    }
}
