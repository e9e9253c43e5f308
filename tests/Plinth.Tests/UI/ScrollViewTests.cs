using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

/// <summary>
/// A 400-unit window at the canvas centre onto a content of ten 100-unit rows, each holding a
/// 90-unit box whose centre is 50 + 100 i below the content's top: at offset 0 rows 0 to 3 show, at
/// most 600 can be scrolled.
/// </summary>
public class ScrollViewTests
{
    private const float WindowHeight = 400f;
    private const float RowHeight = 100f;
    private const int Rows = 10;

    private readonly UiFixture _ui = new();
    private readonly ScrollView _scroll;
    private readonly List<UiNode> _rows = [];

    public ScrollViewTests()
    {
        var window = _ui.Canvas.Child("window").Size(600f, WindowHeight).Image(Color.Clear);
        window.GameObject.AddComponent<RectMask>();
        var content = window.Child("content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(600f, Rows * RowHeight).At(0f, 0f);
        for (var i = 0; i < Rows; i++)
            _rows.Add(_ui.RecordedBox("row" + i, 0f, 0f, RowHeight - 10f, content).Anchor(0.5f, 1f).At(0f, -RowHeight / 2f - i * RowHeight));
        _scroll = window.GameObject.AddComponent<ScrollView>();
        _scroll.Content = content.Rect;
        _scroll.WheelStep = RowHeight;
        _scroll.KeyStep = RowHeight;
        _ui.Host.RunFrame();
    }

    [Theory]
    [InlineData(-1f, 100f)]
    [InlineData(-3f, 300f)]
    [InlineData(-20f, 600f)]
    [InlineData(2f, 0f)]
    public void The_wheel_over_the_window_scrolls_down_towards_the_player_and_stops_at_the_ends(float notches, float offset)
    {
        _ui.Host.Scroll(UiFixture.ScreenAt(0f, 0f), notches);

        Assert.Equal(offset, _scroll.Offset);
    }

    [Fact]
    public void The_wheel_beside_the_window_scrolls_nothing()
    {
        _ui.Host.Scroll(UiFixture.ScreenAt(0f, WindowHeight / 2f + 50f), -2f);

        Assert.Equal(0f, _scroll.Offset);
    }

    [Fact]
    public void A_drag_on_a_row_moves_the_content_with_the_finger_and_presses_nothing()
    {
        _ui.Host.Drag(UiFixture.ScreenAt(0f, -100f), UiFixture.ScreenAt(0f, 150f), steps: 5);

        Assert.Equal(250f, _scroll.Offset, 0.01f);
        Assert.DoesNotContain(_ui.PressEvents(), e => e.EndsWith(" click", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Key.Down, 1, 100f)]
    [InlineData(Key.Down, 9, 600f)]
    [InlineData(Key.Up, 1, 0f)]
    public void Up_and_Down_scroll_while_nothing_is_selected(Key key, int presses, float offset)
    {
        for (var i = 0; i < presses; i++)
        {
            _ui.Host.PressKey(key);
            _ui.Host.RunFrame();
        }

        Assert.Equal(offset, _scroll.Offset);
    }

    [Theory]
    [InlineData(2, 0f)]
    [InlineData(5, 195f)]
    [InlineData(9, 595f)]
    public void Bringing_a_row_into_view_scrolls_the_least_that_shows_it_whole(int row, float offset)
    {
        _scroll.BringIntoView(_rows[row].Rect);

        Assert.Equal(offset, _scroll.Offset, 0.01f);
    }

    [Fact]
    public void Bringing_a_row_above_the_window_into_view_puts_it_at_the_top()
    {
        _scroll.Offset = 600f;

        _scroll.BringIntoView(_rows[3].Rect);

        Assert.Equal(305f, _scroll.Offset, 0.01f);
    }

    [Fact]
    public void A_row_scrolled_out_of_the_window_takes_no_press_where_it_would_lie()
    {
        // Row 0 now lies above the window, where row -1 would be drawn: outside the window it takes nothing.
        _scroll.Offset = 100f;
        _ui.Host.Click(UiFixture.ScreenAt(0f, WindowHeight / 2f + 50f));
        _ui.Host.Click(UiFixture.ScreenAt(0f, WindowHeight / 2f - 50f));

        Assert.Equal(["row1 down", "row1 up", "row1 click"], _ui.PressEvents());
    }

    [Fact]
    public void What_lies_under_the_window_is_drawn_with_the_window_as_its_clip_and_nothing_else_is()
    {
        _ui.Box("outside", 0f, 700f);
        _ui.Host.RunFrame();

        var commands = _ui.Host.Engine.DrawList.Commands;
        var clips = commands.Where(c => c.Kind == DrawCommandKind.Triangles).Select(c => c.Clip).ToList();
        var window = new System.Drawing.RectangleF(540f - 300f, 960f - WindowHeight / 2f, 600f, WindowHeight);
        Assert.Contains(window, clips.OfType<System.Drawing.RectangleF>());
        Assert.Contains(null, clips);
    }
}
