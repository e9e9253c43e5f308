using Plinth.MonoGame.Text;
using Plinth.Rendering;
using Color = Plinth.Rendering.Color;

namespace Turnwise.Window.Tests.Unit;

public class FontFacesTests
{
    [Theory]
    [InlineData("Play", false)]
    [InlineData("Best 1:02.35 · Tier 2 ✔ ±10° «Rotate»", false)]
    [InlineData("开始游戏", true)]
    [InlineData("X旋转:90", true)]
    [InlineData("目标角度：X=1", true)]
    public void Only_a_text_with_a_character_the_latin_faces_lack_needs_the_chinese_face(string text, bool wide)
    {
        using var faces = new FontFaces();

        Assert.Equal(wide, faces.NeedsWide(TextFace.Text, [new TextSpan(text, Color.White, false)]));
        Assert.Equal(wide, faces.NeedsWide(TextFace.Display, [new TextSpan("ok", Color.White, false), new TextSpan(text, Color.White, true)]));
    }

    [Fact]
    public void The_chinese_face_is_read_only_when_a_text_needs_it()
    {
        using var faces = new FontFaces();
        var wideFile = BundledFonts.WideFace(TextFace.Text, false);

        faces.For(TextFace.Text, false, faces.NeedsWide(TextFace.Text, [new TextSpan("Settings", Color.White, false)])).GetFont(30f).MeasureString("Settings");
        faces.For(TextFace.Display, true, wide: false).GetFont(30f).MeasureString("Turnwise");
        Assert.False(faces.HasRead(wideFile));
        Assert.True(faces.HasRead(BundledFonts.LatinFaces(TextFace.Display, true)[0]));

        faces.For(TextFace.Text, false, faces.NeedsWide(TextFace.Text, [new TextSpan("设置", Color.White, false)])).GetFont(30f).MeasureString("设置");
        Assert.True(faces.HasRead(wideFile));
    }

    [Fact]
    public void Faces_and_weights_with_one_chain_of_files_share_one_system_and_its_atlas()
    {
        using var faces = FontFaces.WithLatinChains();

        Assert.Same(faces.For(TextFace.Display, false, wide: false), faces.For(TextFace.Display, true, wide: false));
        Assert.NotSame(faces.For(TextFace.Text, false, wide: false), faces.For(TextFace.Text, true, wide: false));
        Assert.NotSame(faces.For(TextFace.Display, false, wide: false), faces.For(TextFace.Display, false, wide: true));
        Assert.False(faces.HasRead(BundledFonts.WideFace(TextFace.Text, false)));
    }

    [Theory]
    [InlineData("00:00:00", "11:11:11")]
    [InlineData("1", "8")]
    [InlineData("Time 0:07.11", "Time 9:58.40")]
    public void Tabular_figures_give_every_number_of_the_same_form_the_same_width(string first, string second)
    {
        using var faces = new FontFaces();
        var font = faces.For(TextFace.Display, false, wide: false).GetFont(48f);
        var figures = new TabularFigures();

        Assert.Equal(figures.Width(font, first), figures.Width(font, second), 3);
        // The face's own digits differ, so the columns are the renderer's doing.
        Assert.NotEqual(font.MeasureString(first).X, font.MeasureString(second).X);
    }
}
