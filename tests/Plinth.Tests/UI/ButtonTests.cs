/*
 * Checks how a button's state chooses its tint and when a pointer click reaches its callback.
 * xUnit makes a new instance per case, so the constructor gives each one a fresh fixture with a
 * 200-unit button at the canvas centre, four distinct tints and a click counter at zero. Tests
 * drive the host's pointer, step a frame where needed, and read the drawn vertex colours,
 * CurrentTint or the counter.
 */
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

public class ButtonTests
{
    private readonly UiFixture _ui = new();
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        _button = _ui.Box("ok", 0f, 0f, size: 200f).Button(() => _clicks++).Get<Button>();
        _button.NormalTint = new Color(0.8f, 0.8f, 0.8f);
        _button.HoveredTint = new Color(0.6f, 1f, 1f);
        _button.PressedTint = new Color(0.4f, 0.2f, 1f);
        _button.DisabledTint = new Color(1f, 1f, 1f, 0.2f);
    }

    public enum State { Normal, Hovered, Pressed, Disabled, DisabledAndPressed }

    /// <summary>
    /// Expected bytes are the tint times 255, so 0.8 gives 204 and an alpha of 0.2 gives 51.
    /// Disabled wins over pressed: the last case holds the pointer down and still expects the
    /// disabled tint.
    /// </summary>
    [Theory]
    [InlineData(State.Normal, 204, 204, 204, 255)]
    [InlineData(State.Hovered, 153, 255, 255, 255)]
    [InlineData(State.Pressed, 102, 51, 255, 255)]
    [InlineData(State.Disabled, 255, 255, 255, 51)]
    [InlineData(State.DisabledAndPressed, 255, 255, 255, 51)]
    public void The_button_is_drawn_in_the_tint_of_its_state(State state, byte r, byte g, byte b, byte a)
    {
        _button.Interactable = state is not (State.Disabled or State.DisabledAndPressed);
        switch (state)
        {
            case State.Hovered:
                _ui.Host.MovePointer(UiFixture.ScreenAt(0f, 0f));
                break;
            case State.Pressed or State.DisabledAndPressed:
                _ui.Host.PointerDown(UiFixture.ScreenAt(0f, 0f));
                break;
        }

        _ui.Host.RunFrame();

        Assert.All(_ui.Host.Engine.DrawList.Vertices, v => Assert.Equal(new Color32(r, g, b, a), v.Color));
    }

    [Fact]
    public void The_tint_multiplies_the_colour_of_the_target_graphic()
    {
        // The pressed tint (0.4, 0.2, 1) times this colour gives (0.2, 0.2, 0), which is 51, 51, 0
        // in bytes.
        _button.TargetGraphic!.Color = new Color(0.5f, 1f, 0f);

        _ui.Host.PointerDown(UiFixture.ScreenAt(0f, 0f));
        _ui.Host.RunFrame();

        Assert.All(_ui.Host.Engine.DrawList.Vertices, v => Assert.Equal(new Color32(51, 51, 0), v.Color));
    }

    [Fact]
    public void Releasing_returns_to_hovered_and_leaving_to_normal()
    {
        _ui.Host.Click(UiFixture.ScreenAt(0f, 0f));
        var afterRelease = _button.CurrentTint;
        _ui.Host.MovePointer(UiFixture.ScreenAt(0f, 600f));
        _ui.Host.RunFrame();

        Assert.Equal(_button.HoveredTint, afterRelease);
        Assert.Equal(_button.NormalTint, _button.CurrentTint);
    }

    [Fact]
    public void A_click_raises_the_button_once()
    {
        // Near the corner but still inside: the button reaches 100 units from its centre each way.
        _ui.Host.Click(UiFixture.ScreenAt(90f, -90f));

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_not_clicked()
    {
        _button.Interactable = false;

        _ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_click_on_the_buttons_caption_clicks_the_button()
    {
        // The caption covers the centre and has no handler of its own, so the click must bubble up
        // to its parent, the button.
        _ui.Box("caption", 0f, 0f, size: 150f, parent: UiNode.Of(_button.GameObject));

        _ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Turning_a_disabled_button_back_on_shows_it_normal_again()
    {
        // A frame passes while the button is disabled, so the next one has to undo a tint already
        // shown.
        _button.Interactable = false;
        _ui.Host.RunFrame();

        _button.Interactable = true;
        _ui.Host.RunFrame();

        Assert.All(_ui.Host.Engine.DrawList.Vertices, v => Assert.Equal(new Color32(204, 204, 204), v.Color));
    }
}
