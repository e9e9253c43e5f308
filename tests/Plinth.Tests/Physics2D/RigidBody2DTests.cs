using System.Numerics;
using Plinth.Physics2D;

namespace Plinth.Tests.Physics2D;

public class RigidBody2DTests
{
    [Fact]
    public void The_object_follows_its_body_each_step()
    {
        var fixture = new PhysicsFixture();
        var shape = fixture.Shape("rock", new Vector2(1, 2));
        var body = shape.GetComponent<RigidBody2D>()!;
        body.Velocity = new Vector2(3, 0);
        body.AngularVelocity = 90;

        fixture.Host.RunFrames(10);

        Assert.Equal(1 + 3 * 10 * PhysicsWorld.FixedStep, shape.Transform.Position.X, 3);
        Assert.Equal(2, shape.Transform.Position.Y, 3);
        Assert.Equal(90 * 10 * PhysicsWorld.FixedStep, shape.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void A_body_given_a_velocity_before_it_is_made_moves_at_that_velocity_whatever_its_shape()
    {
        var host = new Plinth.Core.HeadlessHost(frameTime: PhysicsWorld.FixedStep);
        RigidBody2D body = null!;
        host.Build(scene =>
        {
            // Its centre of mass lies well off the object's origin.
            var shape = scene.CreateObject("off centre");
            shape.AddComponent<PolygonCollider2D>().SetOutline([new(2, -0.5f), new(3, -0.5f), new(3, 0.5f), new(2, 0.5f)]);
            body = shape.AddComponent<RigidBody2D>();
            body.GravityScale = 0;
            body.Velocity = new Vector2(1, 2);
            body.AngularVelocity = 90;
        });

        Assert.Equal(1, body.Velocity.X, 4);
        Assert.Equal(2, body.Velocity.Y, 4);
        Assert.Equal(90, body.AngularVelocity, 3);
    }

    [Fact]
    public void Gravity_moves_the_object_unless_its_scale_is_zero()
    {
        var fixture = new PhysicsFixture();
        var floating = fixture.Shape("floating", new Vector2(0, 0));
        var falling = fixture.Shape("falling", new Vector2(5, 0));
        falling.GetComponent<RigidBody2D>()!.GravityScale = 1;

        fixture.Host.RunFrames(20);

        Assert.Equal(Vector3.Zero, floating.Transform.Position);
        Assert.True(falling.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void A_placement_set_by_game_code_is_taken_up_by_the_body()
    {
        var fixture = new PhysicsFixture();
        var shape = fixture.Shape("rock", Vector2.Zero);
        var body = shape.GetComponent<RigidBody2D>()!;
        body.Velocity = new Vector2(1, 0);
        fixture.Host.RunFrames(5);

        shape.Transform.Position = new Vector3(-4, 4, 0);
        shape.Transform.EulerAngles = new Vector3(0, 0, 45);
        fixture.Host.RunFrame();

        Assert.Equal(-4 + PhysicsWorld.FixedStep, shape.Transform.Position.X, 3);
        Assert.Equal(4, shape.Transform.Position.Y, 3);
        Assert.Equal(45, shape.Transform.EulerAngles.Z, 2);
        Assert.True(body.OverlapPoint(new Vector2(-4 + 0.65f, 4)));
    }

    [Fact]
    public void The_shape_grows_with_the_objects_scale()
    {
        var fixture = new PhysicsFixture();
        var shape = fixture.Shape("rock", Vector2.Zero);
        var body = shape.GetComponent<RigidBody2D>()!;

        shape.Transform.LocalScale = new Vector3(3, 3, 1);
        fixture.Host.RunFrame();

        Assert.True(body.OverlapPoint(new Vector2(1.4f, 1.4f)));
        Assert.False(body.OverlapPoint(new Vector2(1.6f, 0)));
    }

    [Fact]
    public void A_copy_gets_a_body_of_its_own()
    {
        var fixture = new PhysicsFixture();
        var original = fixture.Shape("rock", Vector2.Zero);

        var copy = fixture.Engine.Instantiate(original);
        copy.Transform.Position = new Vector3(10, 0, 0);
        copy.GetComponent<RigidBody2D>()!.Velocity = new Vector2(0, 2);
        fixture.Host.RunFrames(5);

        Assert.Equal(Vector3.Zero, original.Transform.Position);
        Assert.Equal(10, copy.Transform.Position.X, 4);
        Assert.Equal(2 * 5 * PhysicsWorld.FixedStep, copy.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_physics_world()
    {
        var fixture = new PhysicsFixture();
        var shape = fixture.Shape("rock", Vector2.Zero);
        var world = fixture.Engine.Physics.World;
        var count = world.Bodies.Count;

        fixture.Engine.Destroy(shape);
        fixture.Host.RunFrames(2);

        Assert.Equal(count - 1, world.Bodies.Count);
    }

    [Fact]
    public void A_kinematic_body_is_not_pushed_by_one_running_into_it_and_moves_freely_once_dynamic_again()
    {
        var fixture = new PhysicsFixture();
        var held = fixture.Shape("held", new Vector2(0, 0));
        var thrown = fixture.Shape("thrown", new Vector2(3, 0));
        var heldBody = held.GetComponent<RigidBody2D>()!;
        heldBody.IsKinematic = true;
        thrown.GetComponent<RigidBody2D>()!.Velocity = new Vector2(-5, 0);

        fixture.Host.RunFrames(40);

        Assert.Equal(Vector3.Zero, held.Transform.Position);
        Assert.Equal(Vector2.Zero, heldBody.Velocity);
        Assert.True(thrown.GetComponent<RigidBody2D>()!.Velocity.X > -5f);

        heldBody.IsKinematic = false;
        heldBody.AddForceAtPosition(new Vector2(100, 0), new Vector2(0, 0));
        fixture.Host.RunFrames(5);
        Assert.True(heldBody.Velocity.X > 0f);
        Assert.True(held.Transform.Position.X > 0f);
    }
}
