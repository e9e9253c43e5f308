using System.Drawing;
using Plinth.MonoGame.Text;
using Plinth.Rendering;
using Color = Plinth.Rendering.Color;

namespace Turnwise.Window.Tests.Unit;

/// <summary>A text laid out once is drawn again from its layout only while nothing that shapes it has changed.</summary>
public class ArrangedTextTests
{
    private static readonly DrawCommand Drawn = Text([new TextSpan("01:59:83", Color.White, false)]);

    private static DrawCommand Text(List<TextSpan> spans) =>
        new(DrawCommandKind.Text, SpriteId.None, 0, 0, spans, new RectangleF(10f, 20f, 150f, 25f), 21f, TextAlignment.Center);

    public static TheoryData<string, DrawCommand, bool> NextFrames() => new()
    {
        { "the same text in a new list", Text([new TextSpan(new string("01:59:83".AsSpan()), Color.White, false)]), true },
        { "another text", Text([new TextSpan("01:59:82", Color.White, false)]), false },
        { "another colour", Text([new TextSpan("01:59:83", Color.Black, false)]), false },
        { "bold", Text([new TextSpan("01:59:83", Color.White, true)]), false },
        { "a second span", Text([new TextSpan("01:59:83", Color.White, false), new TextSpan("!", Color.White, false)]), false },
        { "a moved box", Drawn with { TextBox = new RectangleF(11f, 20f, 150f, 25f) }, false },
        { "another size", Drawn with { FontSize = 20f }, false },
        { "another alignment", Drawn with { Alignment = TextAlignment.Left }, false },
        { "a fitting size", Drawn with { SmallestFittingFontSize = 12f }, false },
        { "a clip", Drawn with { Clip = new RectangleF(0f, 0f, 100f, 100f) }, false },
        { "another face", Drawn with { Face = TextFace.Display }, false },
        { "tabular figures", Drawn with { TabularFigures = true }, false },
    };

    [Theory]
    [MemberData(nameof(NextFrames))]
    public void Describes_only_a_command_that_would_be_laid_out_the_same(string change, DrawCommand next, bool same) =>
        Assert.True(same == new ArrangedText(Drawn, 21f, FontReach.Own, []).Describes(next), change);

    [Fact]
    public void Keeps_its_own_copy_of_the_spans_the_engine_may_refill()
    {
        var spans = new List<TextSpan> { new("Start", Color.White, false) };
        var arranged = new ArrangedText(Text(spans), 21f, FontReach.Own, []);

        spans[0] = new TextSpan("Stop", Color.White, false);

        Assert.False(arranged.Describes(Text(spans)));
        Assert.True(arranged.Describes(Text([new TextSpan("Start", Color.White, false)])));
    }
}
