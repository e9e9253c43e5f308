using Plinth.UI;

namespace Plinth.Tests.UI;

public class SelectionTests
{
    [Fact]
    public void The_selected_object_is_told_when_it_is_selected_and_then_every_frame()
    {
        var ui = new UiFixture();
        var a = ui.RecordedBox("a", 0f, 0f);

        ui.Host.Engine.Events.SetSelected(a.GameObject);
        ui.Host.RunFrames(3);

        Assert.Equal(["a select", "a update-select", "a update-select", "a update-select"], ui.Events);
    }

    [Fact]
    public void Selecting_another_object_deselects_the_first()
    {
        var ui = new UiFixture();
        var a = ui.RecordedBox("a", 0f, 0f);
        var b = ui.RecordedBox("b", 300f, 0f);
        ui.Host.Engine.Events.SetSelected(a.GameObject);

        ui.Host.Engine.Events.SetSelected(b.GameObject);
        ui.Host.RunFrame();

        Assert.Equal(["a select", "a deselect", "b select", "b update-select"], ui.Events);
    }

    [Fact]
    public void A_press_on_empty_space_deselects()
    {
        var ui = new UiFixture();
        var a = ui.RecordedBox("a", 0f, 0f);
        ui.Host.Engine.Events.SetSelected(a.GameObject);

        ui.Host.Click(UiFixture.ScreenAt(0f, 600f));
        ui.Host.RunFrame();

        Assert.Null(ui.Host.Engine.Events.Selected);
        Assert.Equal(["a select", "a deselect"], ui.Events);
    }

    [Fact]
    public void A_press_on_a_control_selects_it()
    {
        var ui = new UiFixture();
        var ok = ui.Box("ok", 0f, 0f).Button(() => { });

        ui.Host.Click(UiFixture.ScreenAt(0f, 0f));

        Assert.Equal(ok.GameObject, ui.Host.Engine.Events.Selected);
        Assert.True(ok.Get<Button>().IsSelected);
    }

    [Fact]
    public void A_selected_object_that_goes_inactive_gets_no_more_update_select()
    {
        var ui = new UiFixture();
        var a = ui.RecordedBox("a", 0f, 0f);
        ui.Host.Engine.Events.SetSelected(a.GameObject);
        ui.Host.RunFrame();

        a.Active(false);
        ui.Host.RunFrames(2);

        Assert.Single(ui.Events, e => e == "a update-select");
    }
}
