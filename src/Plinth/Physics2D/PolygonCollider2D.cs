using System.Numerics;
using Plinth.Core;
using Plinth.Slicing;

namespace Plinth.Physics2D;

/// <summary>The shape of its object's rigid body: an outline in the object's own coordinates (x, y).</summary>
public sealed class PolygonCollider2D : Component, IOutlineShape
{
    private Vector2[] _points = [];

    public IReadOnlyList<Vector2> Points => _points;

    public void SetOutline(IReadOnlyList<Vector2> outline)
    {
        _points = outline.ToArray();
        GetComponent<RigidBody2D>()?.RefreshShape();
    }

    /// <summary>The outline placed in the world through the object's transform.</summary>
    public Vector2[] WorldOutline()
    {
        var toWorld = Transform.LocalToWorldMatrix;
        return _points.Select(point => Vector3.Transform(new Vector3(point, 0f), toWorld)).Select(point => new Vector2(point.X, point.Y)).ToArray();
    }
}
