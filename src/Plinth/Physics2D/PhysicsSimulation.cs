using Plinth.Core;

namespace Plinth.Physics2D;

/// <summary>
/// The physics of one engine: a world stepped at the fixed rate from the frame time, before the
/// frame's events and hooks run.
/// </summary>
public sealed class PhysicsSimulation
{
    /// <summary>After a long stall the world catches up this far at most, so one frame stays short.</summary>
    private const int MaxStepsPerFrame = 10;

    /// <summary>Absorbs rounding, so a frame time of exactly one step always runs one step.</summary>
    private const double StepTolerance = 1e-6;

    private double _unsteppedTime;

    /// <param name="log">Where faults during a step are reported.</param>
    public PhysicsSimulation(Log? log = null) => World = new PhysicsWorld(log: log);

    public PhysicsWorld World { get; }

    /// <summary>Runs as many fixed steps as the time since the last frame asks for.</summary>
    internal void Advance(float deltaSeconds)
    {
        _unsteppedTime += deltaSeconds;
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
