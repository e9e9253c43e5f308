using System.Numerics;
using Plinth.Core;

namespace Plinth.Physics2D;

/// <summary>
/// Moves its object by 2D physics. Before each step the body takes up any placement or scale that game
/// code gave the object; after it the object takes the body's position (x, y) and turn (Euler z).
/// The body's shape is the object's <see cref="PolygonCollider2D"/>, scaled as the object is.
/// </summary>
public sealed class RigidBody2D : Component
{
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _kinematic;
    private PhysicsBody? _body;
    private Pose _synced;
    private IReadOnlyList<Vector2>? _shapeOutline;
    private Vector2 _shapeScale;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value;
            LiveBody?.Mass = value;
        }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            LiveBody?.GravityScale = value;
        }
    }

    /// <summary>Scene units per second.</summary>
    public Vector2 Velocity
    {
        get => LiveBody?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            LiveBody?.Velocity = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => LiveBody?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            LiveBody?.AngularVelocity = value;
        }
    }

    /// <summary>Held where its object is put, at rest: collisions and forces do not push it.</summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            _kinematic = value;
            LiveBody?.IsKinematic = value;
        }
    }

    /// <summary>A force (scene units, kilograms) at a world point, acting during the next step.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint) => LiveBody?.AddForceAtPosition(force, worldPoint);

    /// <summary>Whether a world point lies inside the body's shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => LiveBody?.OverlapPoint(worldPoint) ?? false;

    protected override void OnCreated()
    {
        _synced = Pose.Of(Transform);
        _body = Engine.Physics.World.CreateBody(_synced.Position, _synced.Rotation);
        _body.Name = GameObject.Name;
        _body.Mass = _mass;
        _body.GravityScale = _gravityScale;
        // Shaped first: moving the centre of mass afterwards would change the velocity it moves with.
        RefreshShape();
        _body.Velocity = _velocity;
        _body.AngularVelocity = _angularVelocity;
        _body.IsKinematic = _kinematic;
        _body.StepStarting += TakeUpObjectPlacement;
        _body.StepFinished += MoveObject;
    }

    /// <summary>A copy starts without a body of its own; it gets one when it is created.</summary>
    protected override void OnCopied()
    {
        _body = null;
        _shapeOutline = null;
    }

    protected override void OnDestroyed()
    {
        _body?.Destroy();
        _body = null;
    }

    /// <summary>Gives the body the collider's outline at the object's current scale, when either changed.</summary>
    /// <remarks>Asked before every step; a collider's outline is replaced when set, never changed in place, so the same one at the same scale is the same shape.</remarks>
    internal void RefreshShape()
    {
        if (LiveBody is not { } body)
            return;
        var lossyScale = Transform.LossyScale;
        var scale = new Vector2(lossyScale.X, lossyScale.Y);
        var outline = GetComponent<PolygonCollider2D>()?.Points ?? Array.Empty<Vector2>();
        if (ReferenceEquals(outline, _shapeOutline) && scale == _shapeScale)
            return;
        _shapeOutline = outline;
        _shapeScale = scale;
        var shape = new Vector2[outline.Count];
        for (var i = 0; i < shape.Length; i++)
            shape[i] = outline[i] * scale;
        body.SetOutline(shape);
    }

    /// <summary>The body while it is in the world; one the world dropped after a fault is gone, and the object stays where it was.</summary>
    private PhysicsBody? LiveBody => _body is { IsDestroyed: false } body ? body : null;

    private void TakeUpObjectPlacement()
    {
        RefreshShape();
        var pose = Pose.Of(Transform);
        if (pose == _synced)
            return;
        _body!.Position = pose.Position;
        _body.Rotation = pose.Rotation;
        _synced = pose;
    }

    private void MoveObject()
    {
        var position = Transform.Position;
        var angles = Transform.EulerAngles;
        Transform.Position = new Vector3(_body!.Position, position.Z);
        Transform.EulerAngles = angles with { Z = _body.Rotation };
        _synced = Pose.Of(Transform);
    }

    /// <summary>Where an object stands in the plane: world x, y and the turn about z in degrees.</summary>
    private readonly record struct Pose(Vector2 Position, float Rotation)
    {
        public static Pose Of(Spatial.Transform transform)
        {
            var position = transform.Position;
            return new Pose(new Vector2(position.X, position.Y), transform.EulerAngles.Z);
        }
    }
}
