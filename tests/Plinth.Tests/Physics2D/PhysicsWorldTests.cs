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
    public void Bodies_made_on_one_spot_and_moved_apart_before_the_step_are_never_paired()
    {
        var world = new PhysicsWorld();
        Vector2[] square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        var bodies = Enumerable.Range(0, 20).Select(_ => world.CreateBody(Vector2.Zero)).ToList();
        foreach (var body in bodies)
            body.SetOutline(square);
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Position = new Vector2(i * 3f, 0f);
        var pairedBeforeTheStep = world.ContactCount;

        world.Step();

        Assert.Equal(0, pairedBeforeTheStep);
        Assert.Equal(0, world.ContactCount);
        Assert.Equal(new Vector2(9f, 0f), bodies[3].Position with { Y = 0f });
    }

    [Fact]
    public void Bodies_that_overlap_where_they_stand_at_the_step_meet()
    {
        var world = new PhysicsWorld { Gravity = Vector2.Zero };
        Vector2[] square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        var left = world.CreateBody(new Vector2(-5f, 0f));
        var right = world.CreateBody(new Vector2(5f, 0f));
        left.SetOutline(square);
        right.SetOutline(square);
        left.Position = new Vector2(-0.3f, 0f);
        right.Position = new Vector2(0.3f, 0f);

        for (var i = 0; i < 10; i++)
            world.Step();

        Assert.Equal(1, world.ContactCount);
        Assert.True(right.Position.X - left.Position.X > 0.6f, "overlapping bodies push each other apart");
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
