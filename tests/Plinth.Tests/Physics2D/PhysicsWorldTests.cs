using System.Numerics;
using Plinth.Core;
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_whose_step_event_fails_is_reported_by_name_and_dropped_and_the_others_move_on(bool beforeTheStep)
    {
        var (world, messages) = LoggedWorld();
        var faulty = world.CreateBody(Vector2.Zero);
        faulty.Name = "Crescent(Clone)";
        var healthy = world.CreateBody(new Vector2(3, 0));
        healthy.Velocity = new Vector2(1, 0);
        if (beforeTheStep)
            faulty.StepStarting += () => throw new InvalidOperationException("corner 7 of 6");
        else
            faulty.StepFinished += () => throw new InvalidOperationException("corner 7 of 6");

        world.Step();
        world.Step();

        Assert.True(faulty.IsDestroyed);
        Assert.Equal([healthy], world.Bodies);
        Assert.Equal(3 + 2 * PhysicsWorld.FixedStep, healthy.Position.X, 1e-4f);
        var report = Assert.Single(messages);
        Assert.Equal(LogType.Error, report.Type);
        Assert.Contains("Crescent(Clone)", report.Message, StringComparison.Ordinal);
        Assert.Contains("corner 7 of 6", report.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fault_inside_the_library_step_is_reported_and_the_world_keeps_stepping()
    {
        var (world, messages) = LoggedWorld();
        var square = new Vector2[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
        var first = world.CreateBody(Vector2.Zero);
        var second = world.CreateBody(new Vector2(0.5f, 0));
        first.SetOutline(square);
        second.SetOutline(square);
        var faults = 1;
        // A contact handler runs inside the library's step.
        first.Body.OnCollision += (_, _, _) => faults-- > 0 ? throw new InvalidOperationException("contact fault") : true;

        world.Step();
        var later = world.CreateBody(new Vector2(9, 0));
        later.Velocity = new Vector2(1, 0);
        world.Step();

        Assert.Contains(messages, message => message.Type == LogType.Error && message.Message.Contains("contact fault", StringComparison.Ordinal));
        Assert.Equal(9 + PhysicsWorld.FixedStep, later.Position.X, 1e-4f);
    }

    private static (PhysicsWorld World, List<LogMessage> Messages) LoggedWorld()
    {
        var log = new Log();
        var messages = new List<LogMessage>();
        log.MessageReceived += messages.Add;
        return (new PhysicsWorld(log: log), messages);
    }
}
