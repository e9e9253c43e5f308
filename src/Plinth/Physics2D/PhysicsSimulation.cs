using Plinth.Core;

namespace Plinth.Physics2D;

/// <summary>
/// The physics of one engine: a world stepped at the fixed rate from the frame time, held by an object
/// that survives scene changes. The first rigid body makes it.
/// </summary>
public sealed class PhysicsSimulation : Component
{
    /// <summary>After a long stall the world catches up this far at most, so one frame stays short.</summary>
    private const int MaxStepsPerFrame = 10;

    /// <summary>Absorbs rounding, so a frame time of exactly one step always runs one step.</summary>
    private const double StepTolerance = 1e-6;

    private double _unsteppedTime;

    public PhysicsWorld World { get; } = new();

    public static PhysicsSimulation Of(Engine engine)
    {
        if (engine.FindFirst<PhysicsSimulation>() is { } existing)
            return existing;
        var holder = engine.Scenes.Persistent.CreateObject("Physics2D");
        return holder.AddComponent<PhysicsSimulation>();
    }

    protected override void OnFrame()
    {
        _unsteppedTime += Engine.Clock.DeltaTime;
        for (var steps = 0; _unsteppedTime + StepTolerance >= PhysicsWorld.FixedStep; steps++)
        {
            if (steps == MaxStepsPerFrame)
            {
                _unsteppedTime = 0;
                return;
            }
            World.Step();
            _unsteppedTime -= PhysicsWorld.FixedStep;
        }
    }
}
