using System.Numerics;
using Plinth.Rendering;

namespace Plinth.UI;

/// <summary>
/// A polyline through <see cref="Points"/> (local units) drawn as a band of the given width in the
/// graphic's colour, with mitred joins (limited, so sharp corners do not spike) and optionally closed.
/// </summary>
public sealed class LineRenderer : Graphic
{
    private Vector2[] _points = [];
    private float _width = 4f;
    private bool _closed;
    // Kept, so a line that is rebuilt every frame does not make a new list each time.
    private List<int> _band = [];

    public LineRenderer() => RaycastTarget = false;

    public Vector2[] Points
    {
        get => _points;
        set
        {
            value ??= [];
            // Owners often hand over the same corners every frame: the band is rebuilt only when they move.
            // The same array handed back may have been changed in place, so only a new, equal one counts as unchanged.
            var same = !ReferenceEquals(value, _points) && value.AsSpan().SequenceEqual(_points);
            _points = value;
            if (!same)
                SetVerticesDirty();
        }
    }

    public float Width
    {
        get => _width;
        set
        {
            if (_width == value)
                return;
            _width = value;
            SetVerticesDirty();
        }
    }

    public bool Closed
    {
        get => _closed;
        set
        {
            if (_closed == value)
                return;
            _closed = value;
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        var count = _points.Length;
        if (count < 2)
            return;
        var color = Color.ToColor32();
        var half = _width / 2f;
        for (var i = 0; i < count; i++)
        {
            var offset = MitredBand.JoinOffset(_points, i, IsLoop) * half;
            mesh.AddVertex(new Vector3(_points[i] + offset, 0f), color, Vector2.Zero);
            mesh.AddVertex(new Vector3(_points[i] - offset, 0f), color, Vector2.One);
        }
        MitredBand.Triangles(count, IsLoop, _band);
        for (var i = 0; i < _band.Count; i += 3)
            mesh.AddTriangle(_band[i], _band[i + 1], _band[i + 2]);
    }

    /// <summary>Two points closed would only run back over their one segment, twisting the band.</summary>
    private bool IsLoop => _closed && _points.Length > 2;
}
