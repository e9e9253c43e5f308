/*
 * Puts one frame on the graphics device: it clears to the bars' colour, fills the canvas, then
 * replays the commands in list order, so later ones cover earlier ones. The list's vertices and
 * indices are copied once per frame into reused arrays, and each triangle command draws its own
 * range of the indices. Neighbouring texts with the same clip share one open sprite batch, which
 * has to end before triangles or a text with another clip are drawn.
 */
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
/// texture, runs of text through a sprite batch. Everything blends with premultiplied alpha.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly SpriteBatch _batch;
    private readonly SpriteTextures _sprites;
    private readonly TextRenderer _text;
    /// <summary>
    /// Both arrays grow but never shrink, so they may hold leftovers from a longer frame; drawing
    /// goes by the list's counts, not by their lengths.
    /// </summary>
    private VertexPositionColorTexture[] _vertices = [];
    private int[] _indices = [];
    /// <summary>
    /// Culling is off so that triangles show whichever way they are wound. The state only turns the
    /// scissor test on; RasterizerFor sets the box.
    /// </summary>
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public DrawListRenderer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        _batch = new SpriteBatch(device);
        _sprites = new SpriteTextures(device);
        _text = new TextRenderer();
    }

    public void Draw(DrawList list, FrameBackdrop backdrop)
    {
        _device.Clear(ToXna(backdrop.Bars));
        DrawBackground(backdrop);
        CopyBuffers(list);
        _text.BeginFrame();
        var batchOpen = false;
        // Means something only while a batch is open. Texts clipped A, A, B followed by triangles
        // make two batches, the second ended before the triangles.
        RectangleF? batchClip = null;
        foreach (var command in list.Commands)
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
            // A deferred batch submits its text only at End, so leaving it open would put earlier
            // text on top of these triangles.
            if (batchOpen)
                _batch.End();
            batchOpen = false;
            DrawTriangles(command, list.Vertices.Count);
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
    }

    private void DrawBackground(FrameBackdrop backdrop)
    {
        var canvas = backdrop.Canvas;
        if (canvas.Width <= 0f || canvas.Height <= 0f)
            return;
        BeginBatch();
        // Edges are rounded, not the width: from 10.4 to 20.6 the area runs from 10 to 21, so its
        // sides land on the pixels nearest the canvas's edges.
        var left = (int)MathF.Round(canvas.Left);
        var top = (int)MathF.Round(canvas.Top);
        var area = new XnaRectangle(left, top, (int)MathF.Round(canvas.Right) - left, (int)MathF.Round(canvas.Bottom) - top);
        _batch.Draw(_sprites[SpriteId.None], area, ToXna(backdrop.Background));
        _batch.End();
    }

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

    private void CopyBuffers(DrawList list)
    {
        var vertices = list.Vertices;
        // At least doubling keeps a slowly growing list from allocating every frame: room for 100
        // becomes 200 when 101 are needed.
        if (_vertices.Length < vertices.Count)
            _vertices = new VertexPositionColorTexture[Math.Max(vertices.Count, _vertices.Length * 2)];
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            _vertices[i] = new VertexPositionColorTexture(
                new XnaVector3(vertex.Position.X, vertex.Position.Y, 0f),
                ToXna(vertex.Color.ToColor()),
                new XnaVector2(vertex.TextureCoordinate.X, vertex.TextureCoordinate.Y));
        }
        var indices = list.Indices;
        if (_indices.Length < indices.Count)
            _indices = new int[Math.Max(indices.Count, _indices.Length * 2)];
        for (var i = 0; i < indices.Count; i++)
            _indices[i] = indices[i];
    }

    private void DrawTriangles(DrawCommand command, int vertexCount)
    {
        if (command.IndexCount < 3 || vertexCount == 0)
            return;
        var viewport = _device.Viewport;
        // Set again for each command, because a sprite batch leaves its own states on the device.
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerFor(command.Clip);
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.World = XnaMatrix.Identity;
        _effect.View = XnaMatrix.Identity;
        // Maps vertex positions as viewport pixels, with (0, 0) at the top left and y growing
        // downwards.
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0f, viewport.Width, viewport.Height, 0f, 0f, 1f);
        _effect.Texture = _sprites[command.Sprite];
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // Indices count from the start of the shared vertex array, hence the base of 0 and the
            // full vertex count. The division drops an incomplete triangle: 7 indices draw 2.
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, vertexCount, _indices, command.IndexStart, command.IndexCount / 3);
        }
    }

    /// <summary>
    /// AlphaBlend adds the source colour as it stands, so alpha is multiplied in here: (1, 0, 0,
    /// 0.5) becomes (0.5, 0, 0, 0.5).
    /// </summary>
    private static XnaColor ToXna(Color color) =>
        new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
}
