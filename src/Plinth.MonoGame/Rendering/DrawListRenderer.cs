using RectangleF = System.Drawing.RectangleF;
using Microsoft.Xna.Framework.Graphics;
using Plinth.MonoGame.Text;
using Plinth.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Plinth.MonoGame.Rendering;

/// <summary>
/// Draws a frame's draw list in order: triangle groups through one effect with their sprite's
/// texture, runs of text through a sprite batch. Everything blends with premultiplied alpha. The
/// frame's vertices and indices go to the device once, into buffers every triangle group draws from.
/// The window does not multisample (a plain MonoGame window's default, and four times the pixels to
/// fill on a software renderer): untextured shapes get faded edges first (<see cref="EdgeFade"/>).
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    // Room for this many vertices at first; the buffers double when a frame needs more.
    private const int FirstCapacity = 4096;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly SpriteBatch _batch;
    private readonly SpriteTextures _sprites;
    private readonly TextRenderer _text;
    private readonly EdgeFade _edgeFade = new();
    private VertexPositionColorTexture[] _vertices = [];
    private int[] _indices = [];
    private DynamicVertexBuffer? _vertexBuffer;
    private DynamicIndexBuffer? _indexBuffer;
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public DrawListRenderer(GraphicsDevice device, RendererParts parts)
    {
        _device = device;
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        _batch = new SpriteBatch(device);
        _sprites = new SpriteTextures(device, parts.Sprites);
        _text = new TextRenderer(parts.Faces);
    }

    public void Draw(DrawList frame, FrameBackdrop backdrop)
    {
        var list = _edgeFade.Apply(frame);
        var viewport = _device.Viewport;
        var fillsWindow = CoversViewport(backdrop.Canvas, viewport);
        // The clear paints the canvas's background itself when the canvas fills the window, as it
        // does whenever the window has the game's own shape; otherwise the canvas is one more quad.
        _device.Clear(ToXna(fillsWindow ? backdrop.Background : backdrop.Bars));
        var canvasIndices = Upload(list, fillsWindow ? null : backdrop);
        _effect.World = XnaMatrix.Identity;
        _effect.View = XnaMatrix.Identity;
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0f, viewport.Width, viewport.Height, 0f, 0f, 1f);
        if (canvasIndices > 0)
            DrawTriangles(SpriteId.None, null, list.Indices.Count, canvasIndices);
        _text.BeginFrame();
        var batchOpen = false;
        RectangleF? batchClip = null;
        foreach (var command in list.CommandSpan)
        {
            if (command.Kind == DrawCommandKind.Text)
            {
                // A batch draws with one scissor box: a text with another clip starts a new batch.
                if (batchOpen && batchClip != command.Clip)
                {
                    _batch.End();
                    batchOpen = false;
                }
                if (!batchOpen)
                    BeginBatch(command.Clip);
                batchOpen = true;
                batchClip = command.Clip;
                _text.Draw(_batch, command);
                continue;
            }
            if (batchOpen)
                _batch.End();
            batchOpen = false;
            DrawTriangles(command.Sprite, command.Clip, command.IndexStart, command.IndexCount);
        }
        if (batchOpen)
            _batch.End();
    }

    public void Dispose()
    {
        _scissored.Dispose();
        _text.Dispose();
        _sprites.Dispose();
        _batch.Dispose();
        _effect.Dispose();
        _vertexBuffer?.Dispose();
        _indexBuffer?.Dispose();
    }

    private static bool CoversViewport(RectangleF canvas, Viewport viewport) =>
        canvas.Left <= 0.5f && canvas.Top <= 0.5f && canvas.Right >= viewport.Width - 0.5f && canvas.Bottom >= viewport.Height - 0.5f;

    /// <summary>
    /// The scissor box belongs to the device and is used when the batch ends, so it must not change
    /// while a batch is open.
    /// </summary>
    private void BeginBatch(RectangleF? clip = null) =>
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerFor(clip));

    /// <summary>The plain rasterizer state, or with a clip the scissor state and the device's scissor box set to it.</summary>
    private RasterizerState RasterizerFor(RectangleF? clip)
    {
        if (clip is not { } box)
            return RasterizerState.CullNone;
        // Rounds outwards so partly covered pixels are kept: 10.4 to 20.6 becomes 10 to 21. An
        // inverted box gets size zero instead of a negative one.
        var left = (int)MathF.Floor(box.Left);
        var top = (int)MathF.Floor(box.Top);
        _device.ScissorRectangle = new XnaRectangle(left, top, Math.Max(0, (int)MathF.Ceiling(box.Right) - left), Math.Max(0, (int)MathF.Ceiling(box.Bottom) - top));
        return _scissored;
    }

    /// <summary>
    /// Hands the frame's vertices and indices to the device in one go, with the canvas's quad after
    /// them when it must be drawn; returns how many indices that quad has (0 or 6).
    /// </summary>
    private int Upload(DrawList list, FrameBackdrop? canvas)
    {
        var vertices = list.VertexSpan;
        var indices = list.IndexSpan;
        var vertexCount = vertices.Length + (canvas is null ? 0 : 4);
        var indexCount = indices.Length + (canvas is null ? 0 : 6);
        EnsureCapacity(vertexCount, indexCount);
        var converted = _vertices.AsSpan(0, vertices.Length);
        for (var i = 0; i < converted.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            converted[i] = new VertexPositionColorTexture(
                new XnaVector3(vertex.Position.X, vertex.Position.Y, 0f),
                Premultiplied(vertex.Color),
                new XnaVector2(vertex.TextureCoordinate.X, vertex.TextureCoordinate.Y));
        }
        indices.CopyTo(_indices);
        if (canvas is { } backdrop)
            AddQuad(backdrop.Canvas, ToXna(backdrop.Background), vertices.Length, indices.Length);
        if (indexCount == 0)
            return 0;
        _vertexBuffer!.SetData(_vertices, 0, vertexCount, SetDataOptions.Discard);
        _indexBuffer!.SetData(_indices, 0, indexCount, SetDataOptions.Discard);
        return indexCount - indices.Length;
    }

    private void AddQuad(RectangleF area, XnaColor color, int firstVertex, int firstIndex)
    {
        _vertices[firstVertex] = new VertexPositionColorTexture(new XnaVector3(area.Left, area.Top, 0f), color, XnaVector2.Zero);
        _vertices[firstVertex + 1] = new VertexPositionColorTexture(new XnaVector3(area.Right, area.Top, 0f), color, XnaVector2.Zero);
        _vertices[firstVertex + 2] = new VertexPositionColorTexture(new XnaVector3(area.Right, area.Bottom, 0f), color, XnaVector2.Zero);
        _vertices[firstVertex + 3] = new VertexPositionColorTexture(new XnaVector3(area.Left, area.Bottom, 0f), color, XnaVector2.Zero);
        ReadOnlySpan<int> corners = [0, 1, 2, 2, 3, 0];
        for (var i = 0; i < corners.Length; i++)
            _indices[firstIndex + i] = firstVertex + corners[i];
    }

    private void EnsureCapacity(int vertexCount, int indexCount)
    {
        if (_vertexBuffer is null || _vertexBuffer.VertexCount < vertexCount)
        {
            var capacity = Math.Max(FirstCapacity, Math.Max(vertexCount, (_vertexBuffer?.VertexCount ?? 0) * 2));
            _vertexBuffer?.Dispose();
            _vertexBuffer = new DynamicVertexBuffer(_device, VertexPositionColorTexture.VertexDeclaration, capacity, BufferUsage.WriteOnly);
            _vertices = new VertexPositionColorTexture[capacity];
        }
        if (_indexBuffer is null || _indexBuffer.IndexCount < indexCount)
        {
            var capacity = Math.Max(FirstCapacity * 2, Math.Max(indexCount, (_indexBuffer?.IndexCount ?? 0) * 2));
            _indexBuffer?.Dispose();
            _indexBuffer = new DynamicIndexBuffer(_device, IndexElementSize.ThirtyTwoBits, capacity, BufferUsage.WriteOnly);
            _indices = new int[capacity];
        }
    }

    private void DrawTriangles(SpriteId sprite, RectangleF? clip, int indexStart, int indexCount)
    {
        if (indexCount < 3)
            return;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerFor(clip);
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        // A sprite batch in between binds buffers of its own.
        _device.SetVertexBuffer(_vertexBuffer);
        _device.Indices = _indexBuffer;
        _effect.Texture = _sprites[sprite];
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, indexStart, indexCount / 3);
        }
    }

    /// <summary>
    /// AlphaBlend adds the source colour as it stands, so alpha is multiplied in here: (1, 0, 0,
    /// 0.5) becomes (0.5, 0, 0, 0.5).
    /// </summary>
    private static XnaColor ToXna(Color color) =>
        new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    private static XnaColor Premultiplied(Color32 color) =>
        new((byte)((color.R * color.A + 127) / 255), (byte)((color.G * color.A + 127) / 255), (byte)((color.B * color.A + 127) / 255), color.A);
}
