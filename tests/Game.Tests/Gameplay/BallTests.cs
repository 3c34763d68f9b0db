/*
 * Checks how a Ball is handed over to physics: MakeFree detaches it from the crowd without a
 * visible jump, and RandomForce then throws it. The balls come from the fixture's template and
 * live in bare worlds that are never ticked. What the assertions read is therefore the direct
 * effect of each call, before any physics step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Physics;
using Game.Tests.Fixtures;
using Pelloran.Gameplay;

namespace Game.Tests.Gameplay;

public class BallTests
{
    private static Ball NewBall(World world, Transform? parent = null)
    {
        var obj = world.Instantiate(GameFixture.BallTemplate, parent);
        return obj.GetComponent<Ball>()!;
    }

    [Fact]
    public void MakeFree_moves_the_body_under_the_displaced_mesh_so_the_visible_ball_stays_put()
    {
        var world = new World();
        var crowd = world.CreateObject("Crowd").Transform;
        crowd.Position = new Vector3(0, 0, 10);
        var ball = NewBall(world, crowd);
        // Offset, rotation, scale and an enabled agent are all set so that a MakeFree ignoring any
        // of them fails a check below.
        ball.Transform.Position = new Vector3(2, 0, 10);
        ball.Transform.Rotation = Euler.ToQuaternion(0, 0, 90);
        ball.Transform.LocalScale = new Vector3(2, 2, 2);
        ball.navAgent!.Enabled = true;
        var mesh = ball.MeshObject!.Transform;
        mesh.LocalPosition = new Vector3(0, 1, 0);
        // Scale 2 and the quarter turn about z make the mesh offset (-2, 0, 0), so the mesh is
        // seen at (0, 0, 10).
        var seenAt = mesh.Position;

        ball.MakeFree();

        // One unit up in the ball's own axes and scale: two units toward -x.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 10), ball.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(seenAt, mesh.Position) < 1e-4f);
        Assert.Equal(Vector3.Zero, mesh.LocalPosition);
        Assert.Null(ball.Transform.Parent);
        Assert.False(ball.navAgent.Enabled);
        Assert.False(ball.rbody!.IsKinematic);
        Assert.False(ball.GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void RandomForce_stays_within_its_bounds_on_every_axis_whatever_the_mass()
    {
        var world = new World();
        var light = NewBall(world);
        var heavy = NewBall(world);
        light.MakeFree();
        heavy.MakeFree();
        heavy.rbody!.Mass = 50f;
        var changes = new List<Vector3>();

        for (int i = 0; i < 500; i++)
        {
            var ball = i % 2 == 0 ? light : heavy;
            // Cleared each time, so the velocity read afterwards is the change from a single call.
            ball.rbody!.Velocity = Vector3.Zero;
            ball.RandomForce(2f, 5f);
            changes.Add(ball.rbody.Velocity);
        }

        // The lower bound of 2 is checked for Y and Z only; X is held to 5 in either direction.
        Assert.All(changes, v =>
        {
            Assert.InRange(v.X, -5f, 5f);
            Assert.InRange(v.Y, 2f, 5f);
            Assert.InRange(v.Z, 2f, 5f);
        });
        // Sideways either way, and the whole range is used, not a corner of it.
        Assert.Contains(changes, v => v.X < -4f);
        Assert.Contains(changes, v => v.X > 4f);
        Assert.Contains(changes, v => v.Y < 2.5f);
        Assert.Contains(changes, v => v.Z > 4.5f);

        // Seeding alike before both calls gives both balls the same draws. Equal velocities
        // despite the different masses then show that the push sets a change of speed and is not
        // divided by mass.
        world.Random.Reseed(7);
        light.rbody!.Velocity = Vector3.Zero;
        light.RandomForce(2f, 5f);
        world.Random.Reseed(7);
        heavy.rbody.Velocity = Vector3.Zero;
        heavy.RandomForce(2f, 5f);
        Assert.Equal(light.rbody.Velocity, heavy.rbody.Velocity);
    }
}
