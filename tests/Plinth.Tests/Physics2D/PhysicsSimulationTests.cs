using System.Numerics;
using Plinth.Physics2D;

namespace Plinth.Tests.Physics2D;

public class PhysicsSimulationTests
{
    [Theory]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.05f, 10, 25)]
    [InlineData(1f / 60, 60, 50)]
    [InlineData(0.01f, 7, 3)]
    [InlineData(1f, 1, 10)]   // a long stall catches up ten steps at most
    public void Steps_follow_the_frame_time_at_the_fixed_rate(float frameTime, int frames, int expectedSteps)
    {
        var fixture = new PhysicsFixture();
        var body = fixture.Shape("rock", Vector2.Zero).GetComponent<RigidBody2D>()!;
        fixture.Host.RunFrame(0f);
        var steps = 0;
        fixture.Engine.Physics.World.Bodies[0].StepFinished += () => steps++;

        fixture.Host.RunFrames(frames, frameTime);

        Assert.NotNull(body);
        Assert.Equal(expectedSteps, steps);
    }
}
