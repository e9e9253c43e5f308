using Plinth.Core;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

public class SliderTests
{
    private const float TrackWidth = 800f;

    private readonly UiFixture _ui = new();
    private readonly Slider _slider;
    private readonly Image _fill;
    private readonly UiNode _handle;

    public SliderTests()
    {
        var track = _ui.Canvas.Child("track").Size(TrackWidth, 40f).Image(Color.White);
        _fill = track.Child("fill").Stretch().Image(Color.Black).Get<Image>();
        _handle = track.Child("handle").Size(40f, 40f).Image(Color.White);
        _slider = track.GameObject.AddComponent<Slider>();
        _slider.Fill = _fill;
        _slider.Handle = _handle.Rect;
    }

    /// <summary>The screen point at a fraction of the track's length, on its centre line.</summary>
    private static System.Numerics.Vector2 Along(float fraction) => UiFixture.ScreenAt(-TrackWidth / 2f + TrackWidth * fraction, 0f);

    private void Range(float min, float max, bool wholeNumbers)
    {
        _slider.MinValue = min;
        _slider.MaxValue = max;
        _slider.WholeNumbers = wholeNumbers;
    }

    [Theory]
    [InlineData(0f, 10f, true, 0.72f, 7f)]
    [InlineData(0f, 10f, true, 0.76f, 8f)]
    [InlineData(0f, 10f, true, 1.3f, 10f)]
    [InlineData(0f, 10f, true, -0.2f, 0f)]
    [InlineData(0f, 1f, false, 0.45f, 0.45f)]
    [InlineData(-1f, 1f, false, 0.45f, -0.1f)]
    [InlineData(0f, 360f, true, 0.5f, 180f)]
    public void Dragging_along_the_track_sets_the_value(float min, float max, bool wholeNumbers, float dropAt, float expected)
    {
        Range(min, max, wholeNumbers);

        _ui.Host.Drag(Along(0.1f), Along(dropAt), steps: 5);

        Assert.Equal(expected, _slider.Value, 0.001f);
    }

    [Theory]
    [InlineData(-45f, 45f, 0.6f, 0f)]
    [InlineData(-45f, 45f, 0.8f, 45f)]
    [InlineData(0f, 270f, 0.4f, 90f)]
    [InlineData(0f, 270f, 0.95f, 270f)]
    [InlineData(0f, 100f, 0.99f, 90f)]
    public void A_slider_with_a_step_stops_only_on_steps_from_its_minimum(float min, float max, float pressAt, float expected)
    {
        _slider.MinValue = min;
        _slider.MaxValue = max;
        _slider.Step = min < 0f ? 45f : max == 100f ? 30f : 90f;

        _ui.Host.Click(Along(pressAt));

        Assert.Equal(expected, _slider.Value);
    }

    [Fact]
    public void A_key_moves_a_stepped_slider_by_its_step()
    {
        _slider.MinValue = 0f;
        _slider.MaxValue = 315f;
        _slider.Step = 45f;
        _ui.Host.Click(Along(0f));

        _ui.Host.PressKey(Key.Right);
        _ui.Host.RunFrame();

        Assert.Equal(45f, _slider.Value);
    }

    [Fact]
    public void A_press_sets_the_value_where_it_lands()
    {
        Range(0f, 10f, wholeNumbers: true);

        _ui.Host.Click(Along(0.3f));

        Assert.Equal(3f, _slider.Value);
    }

    [Fact]
    public void Value_changes_are_reported_once_each_and_unchanged_values_not_at_all()
    {
        Range(0f, 10f, wholeNumbers: true);
        var reported = new List<float>();
        _slider.ValueChanged += reported.Add;

        _ui.Host.Drag(Along(0.3f), Along(0.33f), steps: 3, release: false);
        _ui.Host.Drag(Along(0.33f), Along(0.5f), steps: 1);
        _slider.SetValueWithoutNotify(9f);

        Assert.Equal([3f, 5f], reported);
        Assert.Equal(9f, _slider.Value);
    }

    [Theory]
    [InlineData(Key.Right, 4f)]
    [InlineData(Key.Up, 4f)]
    [InlineData(Key.Left, 2f)]
    [InlineData(Key.Down, 2f)]
    [InlineData(Key.A, 3f)]
    public void An_arrow_key_moves_a_selected_slider_one_step(Key key, float expected)
    {
        Range(0f, 10f, wholeNumbers: true);
        _ui.Host.Click(Along(0.3f));

        _ui.Host.PressKey(key);
        _ui.Host.RunFrame();

        Assert.Equal(expected, _slider.Value);
    }

    [Fact]
    public void Without_whole_numbers_a_key_step_is_a_tenth_of_the_range()
    {
        Range(-2f, 2f, wholeNumbers: false);
        _ui.Host.Click(Along(0.5f));

        _ui.Host.PressKey(Key.Right);
        _ui.Host.RunFrame();

        Assert.Equal(0.4f, _slider.Value, 0.0001f);
    }

    [Fact]
    public void Key_steps_stop_at_the_ends_of_the_range()
    {
        Range(0f, 10f, wholeNumbers: true);
        _ui.Host.Click(Along(0.9f));

        for (var i = 0; i < 3; i++)
        {
            _ui.Host.PressKey(Key.Right);
            _ui.Host.RunFrame();
        }

        Assert.Equal(10f, _slider.Value);
    }

    [Fact]
    public void A_slider_that_is_no_longer_selected_ignores_the_arrow_keys()
    {
        Range(0f, 10f, wholeNumbers: true);
        _ui.Host.Click(Along(0.3f));
        _ui.Host.Click(UiFixture.ScreenAt(0f, 600f));

        _ui.Host.PressKey(Key.Right);
        _ui.Host.RunFrame();

        Assert.Equal(3f, _slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer_and_the_keys()
    {
        Range(0f, 10f, wholeNumbers: true);
        _slider.Interactable = false;

        _ui.Host.Drag(Along(0.3f), Along(0.8f), steps: 3);
        _ui.Host.Engine.Events.SetSelected(_slider.GameObject);
        _ui.Host.PressKey(Key.Right);
        _ui.Host.RunFrame();

        Assert.Equal(0f, _slider.Value);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(10f)]
    public void The_fill_and_the_handle_follow_the_value(float value)
    {
        Range(0f, 10f, wholeNumbers: false);
        _ui.Host.RunFrame();

        _slider.Value = value;
        _ui.Host.RunFrame();

        var fraction = value / 10f;
        Assert.Equal(fraction, _fill.FillAmount, 0.0001f);
        var filledTo = _fill.Mesh.Vertices.Count == 0 ? _fill.RectTransform.Rect.X : _fill.Mesh.Vertices.Max(v => v.Position.X);
        Assert.Equal(-TrackWidth / 2f + TrackWidth * fraction, filledTo, 0.01f);
        Assert.Equal(Along(fraction).X, _handle.Rect.Position.X, 0.01f);
    }

    [Fact]
    public void A_range_that_leaves_out_zero_starts_the_slider_at_its_low_end()
    {
        Range(1f, 5f, wholeNumbers: true);

        _ui.Host.RunFrame();

        Assert.Equal(1f, _slider.Value);
        Assert.Equal(0f, _slider.NormalizedValue);
        Assert.Equal(Along(0f).X, _handle.Rect.Position.X, 0.01f);
    }

    [Fact]
    public void Narrowing_the_range_brings_the_value_into_it()
    {
        Range(0f, 10f, wholeNumbers: false);
        _slider.Value = 8.6f;

        _slider.MaxValue = 5f;
        _slider.WholeNumbers = true;

        Assert.Equal(5f, _slider.Value);
    }

    [Fact]
    public void Widening_the_range_moves_the_fill_and_the_handle_to_the_value()
    {
        Range(0f, 10f, wholeNumbers: false);
        _slider.Value = 5f;
        _ui.Host.RunFrame();

        _slider.MaxValue = 20f;
        _ui.Host.RunFrame();

        Assert.Equal(0.25f, _fill.FillAmount, 0.0001f);
        Assert.Equal(Along(0.25f).X, _handle.Rect.Position.X, 0.01f);
    }
}
