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
        var outline = new List<Vector2>(_points.Length);
        WorldOutline(outline);
        return outline.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> (emptied first) with the world outline, for a cut that tries every object.</summary>
    internal void WorldOutline(List<Vector2> into)
    {
        into.Clear();
        var toWorld = Transform.LocalToWorldMatrix;
        foreach (var point in _points)
        {
            var world = Vector3.Transform(new Vector3(point, 0f), toWorld);
            into.Add(new Vector2(world.X, world.Y));
        }
    }
}
