using System.Drawing;
using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Color = Plinth.Rendering.Color;

namespace Plinth.Gui;

/// <summary>
/// Controls drawn and handled in one call from a component's GUI hook, stacked top to bottom from
/// the window's top-left corner. Sizes are window pixels. They go straight into the frame's draw
/// list, over everything else, since the GUI hooks run after the frame is drawn.
/// </summary>
public sealed class ImmediateGui(Engine engine)
{
    private const float LineSpacing = 1.25f;
    private const float CheckBoxShare = 0.8f;

    private static readonly Color Backing = new(0.1f, 0.1f, 0.1f, 0.7f);
    private static readonly Color CheckBox = new(0.9f, 0.9f, 0.9f);

    private float _nextTop;

    public float FontSize { get; set; } = 18f;

    /// <summary>The gap between the window's edges and the controls.</summary>
    public float Margin { get; set; } = 10f;

    /// <summary>The width of a toggle, check box and caption, which is where a press flips it.</summary>
    public float ToggleWidth { get; set; } = 160f;

    /// <summary>Tints everything drawn after it is set; white again at the start of every frame.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The height of one line of text, and so of one row of the layout.</summary>
    public float LineHeight => FontSize * LineSpacing;

    /// <summary>Starts the layout afresh at the top-left corner.</summary>
    public void BeginFrame()
    {
        _nextTop = Margin;
        Color = Color.White;
    }

    /// <summary>A line of text, or several when it holds line breaks, across the window's width.</summary>
    public void Label(string text)
    {
        var width = MathF.Max(0f, engine.Screen.Width - 2f * Margin);
        var box = NextRow(width, LineCount(text) * LineHeight);
        AddText(text, box, TextAlignment.TopLeft);
    }

    /// <summary>A check box with a caption; returns the value flipped when the pointer went down on it this frame.</summary>
    public bool Toggle(bool value, string text)
    {
        var row = NextRow(ToggleWidth, LineHeight);
        var input = engine.Input;
        if (input.PointerWentDown && row.Contains(input.PointerPosition.X, input.PointerPosition.Y))
            value = !value;

        AddQuad(row, Backing);
        var side = FontSize * CheckBoxShare;
        var inset = (LineHeight - side) / 2f;
        var box = new RectangleF(row.X + inset, row.Y + inset, side, side);
        AddQuad(box, CheckBox);
        if (value)
            AddQuad(RectangleF.Inflate(box, -side / 4f, -side / 4f), Backing);
        AddText(text, RectangleF.FromLTRB(box.Right + inset, row.Top, row.Right, row.Bottom), TextAlignment.Left);
        return value;
    }

    private RectangleF NextRow(float width, float height)
    {
        var row = new RectangleF(Margin, _nextTop, width, height);
        _nextTop += height;
        return row;
    }

    // Line breaks at the end (as a stack trace has) add no visible line.
    private static int LineCount(string text) => text.AsSpan().TrimEnd("\r\n").Count('\n') + 1;

    private void AddText(string text, RectangleF box, TextAlignment alignment) =>
        engine.DrawList.AddText([new TextSpan(text, Color, false)], box, FontSize, alignment);

    private void AddQuad(RectangleF rect, Color shade)
    {
        var color = (shade * Color).ToColor32();
        var drawList = engine.DrawList;
        var first = drawList.BeginTriangles(SpriteId.None);
        drawList.AddVertex(new DrawVertex(new Vector2(rect.Left, rect.Top), color, Vector2.Zero));
        drawList.AddVertex(new DrawVertex(new Vector2(rect.Right, rect.Top), color, Vector2.Zero));
        drawList.AddVertex(new DrawVertex(new Vector2(rect.Right, rect.Bottom), color, Vector2.Zero));
        drawList.AddVertex(new DrawVertex(new Vector2(rect.Left, rect.Bottom), color, Vector2.Zero));
        drawList.AddTriangle(first, first + 1, first + 2);
        drawList.AddTriangle(first + 2, first + 3, first);
    }
}
