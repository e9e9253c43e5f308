using System.Drawing;
using System.Globalization;
using Plinth.MonoGame;
using Plinth.Rendering;

namespace Turnwise.Desktop;

/// <summary>
/// Writes what one frame draws as plain text: the window, the clear and the canvas's background,
/// every vertex and index, and the commands in order (triangle groups with their sprite and clip,
/// texts with their size, box and colour). The frame is written as the window draws it, its shapes'
/// edges faded. A plain MonoGame window (bench/PlainWindow) draws the same file, so that the game's
/// renderer can be set against plain MonoGame doing the same work.
/// </summary>
internal static class FrameFile
{
    public const string Header = "plain-frame 1";

    public static void Write(TextWriter writer, WindowSize window, FrameBackdrop backdrop, DrawList frame)
    {
        var list = new EdgeFade().Apply(frame);
        writer.WriteLine(Header);
        writer.WriteLine(Line("window", window.Width, window.Height));
        writer.WriteLine(Line("clear", Channels(backdrop.Bars.ToColor32())));
        writer.WriteLine(Line("canvas", [.. Box(backdrop.Canvas), .. Channels(backdrop.Background.ToColor32())]));
        foreach (var vertex in list.Vertices)
            writer.WriteLine(Line("vertex", [vertex.Position.X, vertex.Position.Y, .. Channels(vertex.Color), vertex.TextureCoordinate.X, vertex.TextureCoordinate.Y]));
        for (var i = 0; i < list.Indices.Count; i += 3)
            writer.WriteLine(Line("triangle", list.Indices[i], list.Indices[i + 1], list.Indices[i + 2]));
        foreach (var command in list.Commands)
            writer.WriteLine(command.Kind == DrawCommandKind.Triangles ? TrianglesLine(command) : TextLine(command));
    }

    private static string TrianglesLine(DrawCommand command) =>
        Line("triangles", [(int)command.Sprite, command.IndexStart, command.IndexCount, .. ClipFields(command.Clip)]);

    // The text comes last on its line, so it may hold spaces; line breaks within it become spaces.
    private static string TextLine(DrawCommand command)
    {
        var spans = command.Spans ?? [];
        var color = spans.Count > 0 ? spans[0].Color.ToColor32() : Color32.White;
        var bold = spans.Count > 0 && spans[0].Bold ? 1 : 0;
        var text = string.Concat(spans.Select(span => span.Text)).ReplaceLineEndings(" ");
        return $"{Line("text", [command.FontSize, bold, .. Box(command.TextBox), .. Channels(color), .. ClipFields(command.Clip)])} |{text}";
    }

    private static float[] ClipFields(RectangleF? clip) => clip is { } box ? Box(box) : [];

    private static float[] Box(RectangleF box) => [box.Left, box.Top, box.Right, box.Bottom];

    private static float[] Channels(Color32 color) => [color.R, color.G, color.B, color.A];

    private static string Line(string kind, params float[] values) =>
        $"{kind} {string.Join(' ', values.Select(value => value.ToString("R", CultureInfo.InvariantCulture)))}";
}
