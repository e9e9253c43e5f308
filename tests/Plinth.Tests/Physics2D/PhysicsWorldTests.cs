using System.Numerics;
using Plinth.Physics2D;

namespace Plinth.Tests.Physics2D;

public class PhysicsWorldTests
{
    [Fact]
    public void A_body_created_during_a_step_joins_once_the_step_is_over()
    {
        var world = new PhysicsWorld();
        var existing = world.CreateBody(Vector2.Zero);
        PhysicsBody? created = null;
        var listedDuringStep = true;
        existing.StepFinished += () =>
        {
            created ??= world.CreateBody(new Vector2(3, 0));
            listedDuringStep = world.Bodies.Contains(created);
        };

        world.Step();

        Assert.False(listedDuringStep);
        Assert.Equal([existing, created!], world.Bodies);
        Assert.Equal(new Vector2(3, 0), created!.Position);
    }

    [Fact]
    public void A_body_destroyed_during_a_step_takes_no_further_part_in_it()
    {
        var world = new PhysicsWorld();
        var first = world.CreateBody(Vector2.Zero);
        var second = world.CreateBody(new Vector2(3, 0));
        var secondFinished = false;
        first.StepStarting += second.Destroy;
        second.StepFinished += () => secondFinished = true;

        world.Step();

        Assert.False(secondFinished);
        Assert.Equal(new Vector2(3, 0), second.Position);
        Assert.Equal([first], world.Bodies);
    }

    [Fact]
    public void Each_step_raises_the_start_event_before_the_body_moves_and_the_finish_event_after()
    {
        var world = new PhysicsWorld();
        var body = world.CreateBody(Vector2.Zero);
        var seen = new List<float>();
        body.StepStarting += () => seen.Add(body.Position.Y);
        body.StepFinished += () => seen.Add(body.Position.Y);

        world.Step();

        Assert.Equal(2, seen.Count);
        Assert.Equal(0, seen[0]);
        Assert.True(seen[1] < 0);
    }
}
