using Plinth.MonoGame.Text;
using Plinth.Rendering;
using Color = Plinth.Rendering.Color;

namespace Turnwise.Window.Tests.Unit;

public class FontFacesTests
{
    [Theory]
    [InlineData("Play", FontReach.Own)]
    [InlineData("Best 1:02.35 · Tier 2 ±10° «Rotate»", FontReach.Own)]
    [InlineData("Tier 2 ✔", FontReach.Signs)]
    [InlineData("开始游戏", FontReach.Chinese)]
    [InlineData("✔ X旋转:90", FontReach.Chinese)]
    [InlineData("目标角度：X=1", FontReach.Chinese)]
    public void A_text_reaches_along_its_chain_only_as_far_as_its_characters_need(string text, FontReach reach)
    {
        using var faces = new FontFaces();

        Assert.Equal(reach, faces.Reach(TextFace.Text, [new TextSpan(text, Color.White, false)]));
        Assert.Equal(reach, faces.Reach(TextFace.Display, [new TextSpan("ok", Color.White, false), new TextSpan(text, Color.White, true)]));
    }

    [Fact]
    public void The_signs_and_chinese_faces_are_read_only_when_a_text_needs_them()
    {
        using var faces = new FontFaces();
        var signsFile = BundledFonts.SignsFace(TextFace.Text, false);
        var wideFile = BundledFonts.WideFace(TextFace.Text, false);

        Measure(faces, TextFace.Text, "Settings · 1:02");
        Measure(faces, TextFace.Display, "Turnwise");
        Assert.True(faces.HasRead(BundledFonts.OwnFaces(TextFace.Display, true)[0]));
        Assert.False(faces.HasRead(signsFile));
        Assert.False(faces.HasRead(wideFile));

        Measure(faces, TextFace.Text, "Done ✔");
        Assert.True(faces.HasRead(signsFile));
        Assert.False(faces.HasRead(wideFile));

        Measure(faces, TextFace.Text, "设置");
        Assert.True(faces.HasRead(wideFile));
    }

    private static void Measure(FontFaces faces, TextFace face, string text)
    {
        TextSpan[] spans = [new TextSpan(text, Color.White, false)];
        faces.For(face, false, faces.Reach(face, spans)).GetFont(30f).MeasureString(text);
    }

    [Fact]
    public void Faces_and_weights_with_one_chain_of_files_share_one_system_and_its_atlas()
    {
        using var faces = FontFaces.WithOwnChains();

        Assert.Same(faces.For(TextFace.Display, false, FontReach.Own), faces.For(TextFace.Display, true, FontReach.Own));
        Assert.Same(faces.For(TextFace.Display, false, FontReach.Chinese), faces.For(TextFace.Display, true, FontReach.Chinese));
        Assert.NotSame(faces.For(TextFace.Text, false, FontReach.Own), faces.For(TextFace.Text, true, FontReach.Own));
        Assert.NotSame(faces.For(TextFace.Display, false, FontReach.Own), faces.For(TextFace.Display, false, FontReach.Signs));
    }

    [Theory]
    [InlineData("00:00:00", "11:11:11")]
    [InlineData("1", "8")]
    [InlineData("Time 0:07.11", "Time 9:58.40")]
    public void Tabular_figures_give_every_number_of_the_same_form_the_same_width(string first, string second)
    {
        using var faces = new FontFaces();
        var font = faces.For(TextFace.Display, false, FontReach.Own).GetFont(48f);
        var figures = new TabularFigures();

        Assert.Equal(figures.Width(font, first), figures.Width(font, second), 3);
        // The face's own digits differ, so the columns are the renderer's doing.
        Assert.NotEqual(font.MeasureString(first).X, font.MeasureString(second).X);
    }
}
