/*
 * Checks how RichText.Parse splits marked-up text into TextSpans of one colour and weight, and how
 * Label exposes them. The parser tests compare whole span lists, so text, order, style and the
 * merging of equal neighbours are checked together. The Label tests change properties after
 * creation and expect Spans to follow without a rebuild call.
 */
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

public class RichTextTests
{
    private static readonly Color Base = new(0.1f, 0.2f, 0.3f);
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void Plain_text_is_one_span_in_the_base_colour()
    {
        Assert.Equal([new TextSpan("Success", Base, false)], RichText.Parse("Success", Base));
    }

    [Fact]
    public void Empty_text_and_tags_alone_give_no_spans()
    {
        Assert.Empty(RichText.Parse("", Base));
        Assert.Empty(RichText.Parse("<b></b><color=red></color>", Base));
    }

    [Fact]
    public void Bold_tags_make_their_text_bold_and_may_nest()
    {
        // Bold is counted, not switched: the first closing tag ends only the inner level, so d is
        // still bold. Tag case is ignored, and b, c and d join into one span.
        var spans = RichText.Parse("a<b>b<B>c</b>d</B>e", Base);

        Assert.Equal([new TextSpan("a", Base, false), new TextSpan("bcd", Base, true), new TextSpan("e", Base, false)], spans);
    }

    [Fact]
    public void Tags_that_change_nothing_leave_the_text_one_span()
    {
        // The second closing tag has no partner, yet it is swallowed and not shown.
        var spans = RichText.Parse("a<b></b>b</b>c<color=red></color>d", Base);

        Assert.Equal([new TextSpan("abcd", Base, false)], spans);
    }

    [Theory]
    [InlineData("<color=#FF0000>x</color>")]
    [InlineData("<color=#ff0000ff>x</color>")]
    [InlineData("<color=red>x</color>")]
    [InlineData("<COLOR=Red>x</COLOR>")]
    [InlineData("<color=\"#FF0000\">x</color>")]
    public void A_colour_tag_colours_its_text_in_any_of_its_spellings(string text)
    {
        Assert.Equal([new TextSpan("x", Red, false)], RichText.Parse(text, Base));
    }

    [Fact]
    public void A_colour_tag_may_carry_an_alpha()
    {
        var spans = RichText.Parse("<color=#00FF0080>x</color>", Base);

        // The last two hex digits are the alpha: 80 is 128, out of 255.
        Assert.Equal([new TextSpan("x", new Color(0f, 1f, 0f, 128f / 255f), false)], spans);
    }

    [Fact]
    public void Closing_a_nested_colour_returns_to_the_outer_one_and_bold_and_colour_combine()
    {
        // Colours nest apart from bold, so closing blue inside the bold text returns to red and
        // leaves c bold.
        var spans = RichText.Parse("<color=red>a<b><color=blue>b</color>c</b></color>d", Base);

        Assert.Equal(
            [new TextSpan("a", Red, false), new TextSpan("b", Blue, true), new TextSpan("c", Red, true), new TextSpan("d", Base, false)],
            spans);
    }

    /// <summary>
    /// The cases include unclosed and empty brackets, unknown names, and colours with five digits
    /// or non-hex letters. The text must come back whole, in one base-coloured span.
    /// </summary>
    [Theory]
    [InlineData("3 < 4 and 5 > 2")]
    [InlineData("<b")]
    [InlineData("x <> y")]
    [InlineData("<i>slanted</i>")]
    [InlineData("<color=#12345>x")]
    [InlineData("<color=#GGGGGG>x")]
    [InlineData("<color=nope>x")]
    [InlineData("<color=>x")]
    [InlineData("<bold>x")]
    public void Anything_that_is_not_a_well_formed_tag_is_shown_as_it_is(string text)
    {
        var spans = RichText.Parse(text, Base);

        Assert.Equal([new TextSpan(text, Base, false)], spans);
    }

    [Fact]
    public void A_malformed_tag_beside_a_good_one_leaves_the_good_one_working()
    {
        // The first bracket must be given up as text at the second, or the valid tag would be lost
        // inside a bad one.
        var spans = RichText.Parse("<<b>x</b>", Base);

        Assert.Equal([new TextSpan("<", Base, false), new TextSpan("x", Base, true)], spans);
    }

    [Fact]
    public void A_label_without_rich_text_shows_its_tags()
    {
        var ui = new UiFixture();
        var label = ui.Canvas.Child("label").Label("<b>X旋转:</b>90", 40f, Base).Get<Label>();
        Assert.Equal(2, label.Spans.Count);

        label.RichTextEnabled = false;

        Assert.Equal([new TextSpan("<b>X旋转:</b>90", Base, false)], label.Spans);
    }

    [Fact]
    public void A_label_reads_its_tags_again_when_its_text_or_colour_changes()
    {
        var ui = new UiFixture();
        var label = ui.Canvas.Child("label").Label("a", 40f, Base).Get<Label>();
        // Reading the spans before the changes means a result kept from this read would show up as
        // stale below.
        Assert.Single(label.Spans);

        label.Text = "<color=blue>b</color>c";
        label.Color = Red;

        // The tag's blue outranks the label's colour, while c has no tag and shows that the new
        // base colour was used.
        Assert.Equal([new TextSpan("b", Blue, false), new TextSpan("c", Red, false)], label.Spans);
    }
}
