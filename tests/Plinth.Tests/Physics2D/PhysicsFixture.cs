using System.Numerics;
using Plinth.Core;
using Plinth.Physics2D;
using Plinth.Slicing;

namespace Plinth.Tests.Physics2D;

/// <summary>A headless engine whose frames last exactly one physics step, and helpers for shaped objects.</summary>
internal sealed class PhysicsFixture
{
    public static readonly Vector2[] UnitSquare = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public PhysicsFixture()
    {
        Scene = Host.Build(_ => { });
    }

    public HeadlessHost Host { get; } = new(frameTime: PhysicsWorld.FixedStep);

    public Engine Engine => Host.Engine;

    public Scene Scene { get; }

    /// <summary>A floating object with a collider and a rigid body, and a slicer when asked.</summary>
    public GameObject Shape(string name, Vector2 position, Vector2[]? outline = null, bool sliceable = false)
    {
        var shape = Scene.CreateObject(name);
        shape.Transform.Position = new Vector3(position, 0);
        shape.AddComponent<PolygonCollider2D>().SetOutline(outline ?? UnitSquare);
        shape.AddComponent<RigidBody2D>().GravityScale = 0;
        if (sliceable)
            shape.AddComponent<Sliceable2D>();
        return shape;
    }
}
