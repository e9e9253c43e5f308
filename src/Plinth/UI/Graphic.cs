using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;

namespace Plinth.UI;

/// <summary>
/// Something a canvas draws: a mesh in its rectangle's local units, rebuilt when marked dirty, and a
/// target for pointer raycasts. Subclasses fill the mesh and may refuse raycast points.
/// </summary>
public abstract class Graphic : Component
{
    private MeshBuilder _mesh = new();
    private Rect _builtFor;
    private Color _color = Color.White;
    private Color _tint = Color.White;
    private bool _tinted;
    private bool _dirty = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{GameObject.Name}' is drawn by the UI, so it needs a rectangle transform.");

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A colour the graphic is drawn with on top of its own, as a control shows its state.</summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            _tint = value;
            // Told once here rather than for every vertex drawn.
            _tinted = value != Color.White;
        }
    }

    /// <summary>Whether pointer raycasts can hit this graphic at all.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The picture the mesh's texture coordinates refer to.</summary>
    public virtual SpriteId Texture => SpriteId.None;

    public bool IsDirty => _dirty;

    /// <summary>The mesh as last built.</summary>
    public MeshBuilder Mesh => _mesh;

    public void SetVerticesDirty() => _dirty = true;

    /// <summary>
    /// The raycast filter: whether a pointer at <paramref name="screenPoint"/> hits this graphic once
    /// it is inside the rectangle. The default accepts every point.
    /// </summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => true;

    /// <summary>The colour a mesh vertex is drawn with; by default the colour it was built with, tinted.</summary>
    public virtual Color32 DrawColor(MeshVertex vertex) => _tinted ? vertex.Color.Tint(_tint) : vertex.Color;

    /// <summary>Fills the mesh; the default is the rectangle in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        AddQuad(mesh, RectTransform.Rect, Color.ToColor32(), Vector2.Zero, Vector2.One);
    }

    /// <summary>Rebuilds the mesh if it is dirty or its rectangle has changed since.</summary>
    public void RebuildIfDirty()
    {
        var rect = RectTransform.Rect;
        if (!_dirty && rect == _builtFor)
            return;
        _dirty = false;
        _builtFor = rect;
        OnPopulateMesh(_mesh);
    }

    /// <summary>Adds a rectangle as two triangles, with texture coordinates from <paramref name="uvMin"/> to <paramref name="uvMax"/>.</summary>
    protected static void AddQuad(MeshBuilder mesh, Rect rect, Color32 color, Vector2 uvMin, Vector2 uvMax)
    {
        var first = mesh.VertexCount;
        mesh.AddVertex(new Vector3(rect.X, rect.Y, 0f), color, uvMin);
        mesh.AddVertex(new Vector3(rect.X, rect.Y + rect.Height, 0f), color, new Vector2(uvMin.X, uvMax.Y));
        mesh.AddVertex(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f), color, uvMax);
        mesh.AddVertex(new Vector3(rect.X + rect.Width, rect.Y, 0f), color, new Vector2(uvMax.X, uvMin.Y));
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first + 2, first + 3, first);
    }

    protected override void OnCopied()
    {
        _mesh = new MeshBuilder();
        SetVerticesDirty();
    }
}
