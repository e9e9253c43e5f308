/*
 * Checks which object gets the down, up, drag and click events of a press, depending on where the
 * pointer is released. The longer tests run a frame after each pointer step, so press, move and
 * release are handled separately and in order. PressEvents leaves out the enter and exit events
 * that moving also records.
 */
namespace Plinth.Tests.UI;

public class PointerClickTests
{
    [Fact]
    public void A_press_and_release_on_one_object_is_a_click()
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);

        ui.Host.Click(UiFixture.ScreenAt(10f, -20f));

        Assert.Equal(["a down", "a up", "a click"], ui.PressEvents());
    }

    /// <summary>
    /// Both moves go far enough to start a drag. The pressed object receives the release and then
    /// the end of the drag, while b hears nothing even when the pointer is over it.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f)] // over another object
    [InlineData(0f, 600f)] // over nothing
    public void A_release_away_from_the_pressed_object_goes_to_it_without_a_click(float releaseX, float releaseY)
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);
        ui.RecordedBox("b", 300f, 0f);

        ui.Host.PointerDown(UiFixture.ScreenAt(0f, 0f));
        ui.Host.RunFrame();
        ui.Host.MovePointer(UiFixture.ScreenAt(releaseX, releaseY));
        ui.Host.RunFrame();
        ui.Host.PointerUp();
        ui.Host.RunFrame();

        Assert.Equal(["a down", "a begin-drag", "a drag", "a up", "a end-drag"], ui.PressEvents());
    }

    [Fact]
    public void Leaving_and_coming_back_before_the_release_still_clicks()
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);

        ui.Host.PointerDown(UiFixture.ScreenAt(0f, 0f));
        ui.Host.RunFrame();
        ui.Host.MovePointer(UiFixture.ScreenAt(0f, 600f));
        ui.Host.RunFrame();
        ui.Host.MovePointer(UiFixture.ScreenAt(5f, 5f));
        ui.Host.RunFrame();
        ui.Host.PointerUp();
        ui.Host.RunFrame();

        // The trip away may record drag events too, so only the click is looked for.
        Assert.Contains("a click", ui.Events);
    }

    [Fact]
    public void A_press_that_started_over_nothing_clicks_nothing_it_is_released_on()
    {
        var ui = new UiFixture();
        ui.RecordedBox("a", 0f, 0f);

        ui.Host.PointerDown(UiFixture.ScreenAt(0f, 600f));
        ui.Host.RunFrame();
        ui.Host.MovePointer(UiFixture.ScreenAt(0f, 0f));
        ui.Host.RunFrame();
        ui.Host.PointerUp();
        ui.Host.RunFrame();

        // Not even an up is expected, because a was not the object pressed.
        Assert.Empty(ui.PressEvents());
    }
}
