using System.Numerics;

namespace Plinth.UI;

/// <summary>
/// A polyline through <see cref="Points"/> (local units) drawn as a band of the given width in the
/// graphic's colour, with mitred joins (limited, so sharp corners do not spike) and optionally closed.
/// </summary>
public sealed class LineRenderer : Graphic
{
    private const float MitreLimit = 4f;

    private Vector2[] _points = [];
    private float _width = 4f;
    private bool _closed;

    public LineRenderer() => RaycastTarget = false;

    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value ?? [];
            SetVerticesDirty();
        }
    }

    public float Width
    {
        get => _width;
        set
        {
            _width = value;
            SetVerticesDirty();
        }
    }

    public bool Closed
    {
        get => _closed;
        set
        {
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
            var offset = JoinOffset(i) * half;
            mesh.AddVertex(new Vector3(_points[i] + offset, 0f), color, Vector2.Zero);
            mesh.AddVertex(new Vector3(_points[i] - offset, 0f), color, Vector2.One);
        }
        var segments = IsLoop ? count : count - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = 2 * i;
            var b = 2 * ((i + 1) % count);
            mesh.AddTriangle(a, b, b + 1);
            mesh.AddTriangle(b + 1, a + 1, a);
        }
    }

    /// <summary>Two points closed would only run back over their one segment, twisting the band.</summary>
    private bool IsLoop => _closed && _points.Length > 2;

    /// <summary>The offset of the band's edge at a point, for a half-width of 1: the mitre of the two segments' normals.</summary>
    private Vector2 JoinOffset(int index)
    {
        var count = _points.Length;
        var hasPrevious = IsLoop || index > 0;
        var hasNext = IsLoop || index < count - 1;
        var before = hasPrevious ? Normal(_points[(index - 1 + count) % count], _points[index]) : Vector2.Zero;
        var after = hasNext ? Normal(_points[index], _points[(index + 1) % count]) : Vector2.Zero;
        // An end, or a repeated point, has one segment to follow: no mitre, so no spike.
        if (before == Vector2.Zero)
            return after;
        if (after == Vector2.Zero)
            return before;
        var mitre = before + after;
        if (mitre.LengthSquared() < 1e-8f)
            return before;
        mitre = Vector2.Normalize(mitre);
        var cosine = Vector2.Dot(mitre, before);
        return mitre / MathF.Max(cosine, 1f / MitreLimit);
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        return direction.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(-direction.Y, direction.X));
    }
}
