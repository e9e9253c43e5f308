using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Plinth.Core;

namespace Plinth.Physics2D;

/// <summary>
/// A 2D physics world stepped at a fixed rate. Bodies created or destroyed while a step runs (from a
/// body's step events) join or leave once the step is over, so a step never sees its body list change.
/// A fault during a step never stops the game: it is logged with the body it came from, that body
/// leaves the world, and the step goes on without it.
/// </summary>
public sealed class PhysicsWorld
{
    public const float FixedStep = 0.02f;

    private readonly World _world;
    private readonly Log _log;
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<PhysicsBody> _joining = [];
    private readonly List<PhysicsBody> _leaving = [];
    private bool _stepping;

    /// <param name="log">Where faults during a step are reported; a log nobody reads when unset.</param>
    public PhysicsWorld(PhysicsUnits? units = null, Log? log = null)
    {
        _log = log ?? new Log();
        Units = units ?? new PhysicsUnits();
        _world = new World(Units.ToPhysics(DefaultGravity));
    }

    /// <summary>Scene units per second squared, pulling down.</summary>
    public static Vector2 DefaultGravity => new(0f, -9.81f);

    public PhysicsUnits Units { get; }

    /// <summary>Scene units per second squared.</summary>
    public Vector2 Gravity
    {
        get => Units.ToScene(_world.Gravity);
        set => _world.Gravity = Units.ToPhysics(value);
    }

    /// <summary>Pairs of bodies whose colliders' bounds touch: what each step has to look at closely.</summary>
    internal int ContactCount => _world.ContactCount;

    /// <summary>The bodies taking part in steps, in creation order.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>
    /// A moving body without a collider yet; position in scene units, rotation in degrees. It meets
    /// other bodies from its first step on, where it stands once that step's placements are taken up:
    /// a body made where its object was made and moved into place before the step is never paired
    /// against everything it passed on the way.
    /// </summary>
    public PhysicsBody CreateBody(Vector2 position, float rotation = 0f)
    {
        var body = new PhysicsBody(this, _world.CreateBody(Units.ToPhysics(position), PhysicsUnits.ToRadians(rotation), BodyType.Dynamic));
        body.Body.Enabled = false;
        if (_stepping)
            _joining.Add(body);
        else
            _bodies.Add(body);
        return body;
    }

    /// <summary>Moves every body on by <see cref="FixedStep"/> seconds.</summary>
    public void Step()
    {
        _stepping = true;
        try
        {
            foreach (var body in _bodies)
                Guarded(body, body.BeforeStep);
            StepLibraryWorld();
            foreach (var body in _bodies)
                Guarded(body, body.AfterStep);
        }
        finally
        {
            _stepping = false;
            ApplyJoinsAndLeaves();
        }
    }

    private void Guarded(PhysicsBody body, Action stepEvent)
    {
        if (body.IsDestroyed)
            return;
        try
        {
            stepEvent();
        }
        catch (Exception exception)
        {
            Drop(body, exception);
        }
    }

    /// <summary>
    /// The library does not say which body a fault came from; a body it left without a finite place or
    /// speed is the one, and goes. The others keep the state the library left them in.
    /// </summary>
    private void StepLibraryWorld()
    {
        try
        {
            _world.Step(FixedStep);
        }
        catch (Exception exception)
        {
            var broken = _bodies.Where(body => !body.IsDestroyed && !body.HasFiniteState).ToList();
            if (broken.Count == 0)
                _log.Error($"A physics step failed and was skipped ({exception.GetType().Name}: {exception.Message}); no body was left broken by it.");
            foreach (var body in broken)
                Drop(body, exception);
        }
    }

    private void Drop(PhysicsBody body, Exception exception)
    {
        _log.Error($"The physics body of '{body.Name}' failed during a step and was taken out of the world ({exception.GetType().Name}: {exception.Message}) at {exception.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
        body.Destroy();
    }

    internal void Remove(PhysicsBody body)
    {
        if (!_stepping)
        {
            Leave(body);
            return;
        }
        body.Body.Enabled = false;
        _leaving.Add(body);
    }

    private void ApplyJoinsAndLeaves()
    {
        _bodies.AddRange(_joining.Where(body => !body.IsDestroyed));
        _joining.Clear();
        foreach (var body in _leaving)
            Leave(body);
        _leaving.Clear();
    }

    private void Leave(PhysicsBody body)
    {
        _bodies.Remove(body);
        _world.Remove(body.Body);
    }
}
