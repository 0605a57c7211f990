/*
 * Steps a PhysicsScene by whole physics steps and compares where bodies end up with values worked
 * out by hand. The scene's helpers build the nodes and colliders, and Rigidbody2D is added to
 * whatever should move. The tests cover falling, frames too short for a step, bodies that gravity
 * must leave alone, and colliders carried by a parent's body.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Physics;

namespace Playhouse.Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, 10)]
    [InlineData(2f, 25)]
    [InlineData(2f, 50)]
    [InlineData(0.5f, 7)]
    [InlineData(0f, 20)]
    public void A_dynamic_body_falls_by_the_semi_implicit_euler_formula(float gravityScale, int steps)
    {
        using var s = new PhysicsScene();
        var node = s.Node("Cup", new(3, 10));
        var body = node.AddComponent<Rigidbody2D>();
        body.GravityScale = gravityScale;

        s.Steps(steps);

        // Velocity grows first, then moves the body: after n steps it has fallen g·dt²·n(n+1)/2.
        float g = 9.81f * gravityScale, dt = GameTime.FixedDeltaTime;
        // For scale 1 and 10 steps of 0.02 s: 9.81 · 0.0004 · 55 ≈ 0.216. Moving before the
        // velocity grows would give 45 in place of 55, about 0.177, far outside the tolerance.
        float expectedFall = g * dt * dt * steps * (steps + 1) / 2f;
        Assert.Equal(10f - expectedFall, node.Position.Y, 1e-3f);
        Assert.Equal(3f, node.Position.X);
        Assert.Equal(-g * dt * steps, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void Frames_without_a_physics_step_do_not_move_bodies()
    {
        using var s = new PhysicsScene();
        var node = s.Node("Cup", new(0, 10));
        node.AddComponent<Rigidbody2D>();
        // Time too short for a step is kept, not dropped: the second frame of 0.01 s completes the
        // 0.02 s and the body moves.
        s.Host.Step(0.01f); // half a step owed
        Assert.Equal(10f, node.Position.Y);
        s.Host.Step(0.01f);
        Assert.True(node.Position.Y < 10f);
    }

    [Fact]
    public void Kinematic_bodies_keep_their_velocity_and_still_bodies_stay()
    {
        using var s = new PhysicsScene();
        var slide = s.Node("Slide", new(0, 0)).AddComponent<Rigidbody2D>();
        slide.IsKinematic = true;
        slide.Velocity = new Vector2(2, 0);
        var paused = s.Node("Paused", new(0, 5)).AddComponent<Rigidbody2D>();
        paused.Simulated = false;
        var off = s.Node("Off", new(0, 8)).AddComponent<Rigidbody2D>();
        off.Enabled = false;
        var gone = s.Node("Gone", new(0, 9)).AddComponent<Rigidbody2D>();
        gone.DestroySelf(); // takes effect at once, though torn down at the end of the frame

        s.Steps(10);

        // 2 units per second over 10 steps of 0.02 s; y stays at 0 because gravity does not act on
        // a kinematic body.
        Assert.Equal(0.4f, slide.Node.Position.X, 1e-5f);
        Assert.Equal(0f, slide.Node.Position.Y);
        Assert.Equal(5f, paused.Node.Position.Y);
        Assert.Equal(8f, off.Node.Position.Y);
        Assert.Equal(9f, gone.Node.Position.Y);
        // Turning Simulated off stops a body but keeps it in the world, whereas disabling or
        // destroying the component takes it out of the count.
        Assert.Equal(2, s.World.BodyCount); // the sliding one and the paused one
    }

    [Fact]
    public void A_body_carries_the_colliders_of_its_children_and_keeps_depth()
    {
        using var s = new PhysicsScene();
        var cup = s.Node("Cup", new(0, 5));
        // Set again as a 3D position to give the cup a depth, which physics in the plane must not
        // alter.
        cup.LocalPosition = new Vector3(0, 5, 2.5f);
        // The handle has no body of its own; it moves only because its parent does.
        s.Box("Handle", new(0.5f, 0), new(0.2f, 0.2f), parent: cup);
        cup.AddComponent<Rigidbody2D>().GravityScale = 2f;

        s.Steps(20);

        Assert.Equal(2.5f, cup.Position.Z);
        var handleAt = new Vector2(0.5f, cup.Position.Y);
        Assert.Equal("Handle", s.World.OverlapPoint(handleAt)?.Node.Name);
        // After 20 steps at double gravity the cup has fallen about 1.65, well beyond the handle's
        // size, so a hit at the old place would mean a stale entry.
        Assert.Null(s.World.OverlapPoint(new Vector2(0.5f, 5f)));
    }
}
