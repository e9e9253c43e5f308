using System.Drawing;
using System.Runtime.InteropServices;
using Plinth.UI;

namespace Plinth.Rendering;

/// <summary>
/// What one frame shows, in drawing order, independent of any backend. Buffers are reused from
/// frame to frame so that building the list does not allocate once it has grown to size.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawCommand> _commands = [];

    public IReadOnlyList<DrawVertex> Vertices => _vertices;
    public IReadOnlyList<int> Indices => _indices;
    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _commands.Clear();
    }

    /// <summary>
    /// Starts a group of triangles, shown only inside <paramref name="clip"/> when one is given;
    /// indices passed to <see cref="AddTriangle"/> count from the returned base.
    /// </summary>
    public int BeginTriangles(SpriteId sprite, RectangleF? clip = null)
    {
        var last = _commands.Count - 1;
        var continues = last >= 0 && _commands[last].Kind == DrawCommandKind.Triangles && _commands[last].Sprite == sprite && _commands[last].Clip == clip;
        if (!continues)
            _commands.Add(new DrawCommand(DrawCommandKind.Triangles, sprite, _indices.Count, 0, null, RectangleF.Empty, 0f, TextAlignment.TopLeft, Clip: clip));
        return _vertices.Count;
    }

    public void AddVertex(DrawVertex vertex) => _vertices.Add(vertex);

    /// <summary>Makes room for <paramref name="count"/> vertices at the end and hands them over to be filled in.</summary>
    public Span<DrawVertex> AddVertices(int count) => Append(_vertices, count);

    public void AddTriangle(int first, int second, int third) => AddTriangles(0, [first, second, third]);

    /// <summary>Adds a whole mesh's triangles at once: three indices each, counted from <paramref name="first"/>.</summary>
    public void AddTriangles(int first, ReadOnlySpan<int> indices)
    {
        var added = Append(_indices, indices.Length);
        for (var i = 0; i < indices.Length; i++)
            added[i] = first + indices[i];
        var last = _commands.Count - 1;
        _commands[last] = _commands[last] with { IndexCount = _commands[last].IndexCount + indices.Length };
    }

    /// <param name="fittingDownTo">When above 0, text that would overflow its box at <paramref name="fontSize"/> is drawn as large as fits, down to this size.</param>
    /// <param name="clip">When given, only what falls inside it is shown.</param>
    /// <param name="tabularFigures">Every digit takes the width of the widest, so a changing number keeps its place.</param>
    /// <param name="source">The graphic the text is drawn for, if any.</param>
    public void AddText(IReadOnlyList<TextSpan> spans, RectangleF box, float fontSize, TextAlignment alignment, float fittingDownTo = 0f, RectangleF? clip = null,
        TextFace face = TextFace.Text, bool tabularFigures = false, Graphic? source = null) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Text, SpriteId.None, 0, 0, spans, box, fontSize, alignment, fittingDownTo, clip, face, tabularFigures, source));

    internal Span<DrawVertex> VertexSpan => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<DrawCommand> CommandSpan => CollectionsMarshal.AsSpan(_commands);

    internal ReadOnlySpan<int> IndexSpan => CollectionsMarshal.AsSpan(_indices);

    internal void CopyVerticesFrom(DrawList source) => source.VertexSpan.CopyTo(Append(_vertices, source._vertices.Count));

    /// <summary>Indices with no command of their own: the caller adds the command that draws them.</summary>
    internal void AddIndices(ReadOnlySpan<int> indices) => indices.CopyTo(Append(_indices, indices.Length));

    internal void AddCommand(DrawCommand command) => _commands.Add(command);

    /// <summary>Lengthens the list by <paramref name="count"/> and hands over the new end to be filled in.</summary>
    private static Span<T> Append<T>(List<T> list, int count)
    {
        var start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list).Slice(start, count);
    }
}
