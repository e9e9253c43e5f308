using System.Numerics;
using Plinth.Rendering;
using Plinth.Spatial;

namespace Plinth.UI;

/// <summary>A picture in its rectangle, tinted by its colour, optionally drawn only partly filled.</summary>
public sealed class Image : Graphic
{
    private const int RadialSegments = 48;
    private const float SliceCut = 0.25f;

    /// <summary>The rectangle's corners, in turns clockwise from twelve o'clock.</summary>
    private static readonly float[] CornerTurns = [0.125f, 0.375f, 0.625f, 0.875f];

    private readonly List<float> _rimTurns = [];
    private SpriteId _sprite = SpriteId.None;
    private float _fillAmount = 1f;
    private ImageFillMethod _fillMethod = ImageFillMethod.None;

    public SpriteId Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            SetVerticesDirty();
        }
    }

    public override SpriteId Texture => _sprite;

    /// <summary>When set, only this ring around the rectangle's centre takes touches; otherwise the whole rectangle does.</summary>
    public RingHitArea? HitRing { get; set; }

    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (HitRing is not { } ring)
            return true;
        return ScreenPoints.TryGetLocalPoint(RectTransform, screenPoint, eventCamera, out var local)
            && ring.Contains(local - RectTransform.Rect.Center);
    }

    /// <summary>How big a rounded rectangle's corners are drawn, in local units.</summary>
    public float CornerSize { get; set; } = 36f;

    /// <summary>How much of the image is drawn, from 0 to 1; used when a fill method is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            SetVerticesDirty();
        }
    }

    public ImageFillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            _fillMethod = value;
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        var rect = RectTransform.Rect;
        var color = Color.ToColor32();
        switch (_fillMethod)
        {
            case ImageFillMethod.None when _sprite == SpriteId.RoundedRectangle:
                AddSliced(mesh, rect, color);
                break;
            case ImageFillMethod.None:
                AddQuad(mesh, rect, color, Vector2.Zero, Vector2.One);
                break;
            case ImageFillMethod.Horizontal when _fillAmount > 0f && _sprite == SpriteId.RoundedRectangle:
                AddSliced(mesh, rect with { Width = rect.Width * _fillAmount }, color);
                break;
            case ImageFillMethod.Horizontal when _fillAmount > 0f:
                AddQuad(mesh, rect with { Width = rect.Width * _fillAmount }, color, Vector2.Zero, new Vector2(_fillAmount, 1f));
                break;
            case ImageFillMethod.Radial360 when _fillAmount > 0f:
                AddRadialFill(mesh, rect, color);
                break;
        }
    }

    /// <summary>
    /// A rounded rectangle keeps round corners at any size: the corners keep their size and only the
    /// edges and the middle stretch. The picture's corners take a quarter of it each way.
    /// </summary>
    private void AddSliced(MeshBuilder mesh, Rect rect, Color32 color)
    {
        var corner = MathF.Min(CornerSize, MathF.Min(rect.Width, rect.Height) / 2f);
        float[] xs = [rect.X, rect.X + corner, rect.X + rect.Width - corner, rect.X + rect.Width];
        float[] ys = [rect.Y, rect.Y + corner, rect.Y + rect.Height - corner, rect.Y + rect.Height];
        float[] uvs = [0f, SliceCut, 1f - SliceCut, 1f];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                AddQuad(mesh, new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]), color,
                    new Vector2(uvs[column], uvs[row]), new Vector2(uvs[column + 1], uvs[row + 1]));
    }

    private void AddRadialFill(MeshBuilder mesh, Rect rect, Color32 color)
    {
        var centre = mesh.VertexCount;
        mesh.AddVertex(new Vector3(rect.Center, 0f), color, new Vector2(0.5f));
        var turns = RadialRimTurns();
        for (var i = 0; i < turns.Count; i++)
        {
            // Clockwise from twelve o'clock; the rim is the rectangle's inscribed ellipse scaled out
            // to its corners, so a full fill covers the whole rectangle.
            var angle = MathF.PI / 2f - MathF.Tau * turns[i];
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var reach = direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            var uv = new Vector2(0.5f) + reach * 0.5f;
            mesh.AddVertex(new Vector3(rect.Min + rect.Size * uv, 0f), color, uv);
            if (i > 0)
                mesh.AddTriangle(centre, centre + i, centre + i + 1);
        }
    }

    /// <summary>
    /// Where the rim is sampled, in turns from 0 to the fill amount: even steps, and every corner the
    /// sweep has passed, since a step across a corner would cut it off.
    /// </summary>
    private List<float> RadialRimTurns()
    {
        // A running clock's fill changes every frame: the turns go into one list kept for it.
        _rimTurns.Clear();
        var segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * _fillAmount));
        for (var i = 0; i <= segments; i++)
            _rimTurns.Add(_fillAmount * i / segments);
        foreach (var corner in CornerTurns)
        {
            if (corner < _fillAmount && !_rimTurns.Contains(corner))
                _rimTurns.Add(corner);
        }
        _rimTurns.Sort();
        return _rimTurns;
    }
}
