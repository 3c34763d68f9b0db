/*
 * Pushes rigid bodies with velocity changes, explosions and gravity, and checks their velocity
 * straight after the call or their motion over later steps. The arithmetic is tested on FreeBody,
 * which has no collider to interfere; landing and falling use the track and ball from Scenery. The
 * track's top is at y = 0, so a resting shape's centre lies at half its height. Resting is judged
 * after a fixed number of steps, by height and, for thrown bodies, by speed as well.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.Scenery;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Gravity is off so that only the tested call changes the velocity. Tests that need a fall
    /// switch it on themselves.
    /// </summary>
    private static Rigidbody FreeBody(World world, Vector3 position, float mass = 1f)
    {
        var obj = world.CreateObject("body");
        obj.Transform.Position = position;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        return body;
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    [InlineData(50f)]
    public void A_velocity_change_is_the_same_for_heavy_and_light_bodies(float mass)
    {
        var body = FreeBody(new World(), Vector3.Zero, mass);

        body.AddVelocityChange(new Vector3(1f, 4f, 3f));
        body.AddVelocityChange(new Vector3(-2f, 0f, 0f));

        // The changes add up, 1 - 2 = -1 along x, and are not divided by the mass.
        Assert.Equal(new Vector3(-1f, 4f, 3f), body.Velocity);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_thrown_body_moves_on_every_tick_by_the_same_distance(int substeps)
    {
        var world = new World(new WorldOptions { PhysicsSubsteps = substeps });
        var body = FreeBody(world, Vector3.Zero);
        body.UseGravity = true;
        body.AddVelocityChange(new Vector3(0f, 6f, 9f));

        var forward = new List<float>();
        for (int tick = 0; tick < 60; tick++)
        {
            // Each tick is measured by itself, because a total over 60 ticks would hide one that
            // stood still and another that moved twice. At speed 9 a tick covers 0.15, however
            // many substeps it is split into.
            float z = body.Transform.Position.Z;
            world.Tick(World.TickSeconds);
            forward.Add(body.Transform.Position.Z - z);
        }

        Assert.All(forward, step => Assert.Equal(9f * World.TickSeconds, step, 4));
        // Under gravity it rises and falls as in one smooth second, less a step's worth of the fall.
        Assert.InRange(body.Transform.Position.Y, 6f - 0.5f * 9.81f - 9.81f * World.TickSeconds, 6f - 0.5f * 9.81f);
    }

    [Fact]
    public void A_kinematic_body_ignores_velocity_changes_and_gravity()
    {
        var world = new World();
        var body = FreeBody(world, new Vector3(0f, 5f, 0f));
        body.UseGravity = true;
        body.IsKinematic = true;

        body.AddVelocityChange(Vector3.UnitZ * 10f);
        // The body is 5 from the centre and well within the radius of 20, so a free body would be
        // pushed.
        body.AddExplosionForce(10f, Vector3.Zero, 20f);
        Steps(world, 10);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_set_free_falls_from_the_next_step_and_stops_when_made_kinematic_again()
    {
        var world = new World();
        var body = FreeBody(world, new Vector3(0f, 5f, 0f));
        body.UseGravity = true;
        body.IsKinematic = true;
        Steps(world, 10);
        Assert.Equal(5f, body.Transform.Position.Y);

        body.IsKinematic = false;
        Steps(world, 1);
        float fallen = body.Transform.Position.Y;
        // One step from rest falls only a few thousandths of a unit, so the test asks for any drop
        // at all.
        Assert.True(fallen < 5f, $"still at {body.Transform.Position}");

        body.IsKinematic = true;
        Steps(world, 1);
        // The height must match exactly: the speed gained in the free step may not carry the body
        // on once it is kinematic.
        Assert.Equal(fallen, body.Transform.Position.Y);
    }

    [Theory]
    [InlineData(2f, 0f, 0f, 0f, 8f, 0f, 0f)]     // linear fall-off: 10 × (1 − 2/10), straight away from the centre
    [InlineData(0f, 0f, -5f, 0f, 0f, 0f, -5f)]   // behind the centre: pushed backwards, half strength
    [InlineData(11f, 0f, 0f, 0f, 0f, 0f, 0f)]    // beyond the radius: untouched
    [InlineData(3f, 0f, 0f, 3f, 0.7f * 0.70710677f * 10f, 0.7f * 0.70710677f * 10f, 0f)] // centre lowered by 3: thrown up at 45°
    public void An_explosion_pushes_away_from_its_centre_as_a_velocity_change(float x, float y, float z, float upwards, float vx, float vy, float vz)
    {
        var light = FreeBody(new World(), new Vector3(x, y, z), mass: 0.2f);
        var heavy = FreeBody(new World(), new Vector3(x, y, z), mass: 20f);

        // The strength falls with the distance to the real centre, while the direction is taken
        // from the lowered one. In the last case the distance is 3, giving 10 × 0.7 = 7, and the
        // direction from (0, -3, 0) to (3, 0, 0) splits that evenly into about 4.95 along x and y.
        light.AddExplosionForce(10f, Vector3.Zero, 10f, upwards);
        heavy.AddExplosionForce(10f, Vector3.Zero, 10f, upwards);

        Near(new Vector3(vx, vy, vz), light.Velocity);
        Assert.Equal(light.Velocity, heavy.Velocity);
    }

    /// <summary>
    /// In the second case the ball covers about 0.67 in a tick, more than three times the slab's
    /// thickness, so checking only where each tick ends could miss the floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f, 3f, 1f)]      // flung off the crowd
    [InlineData(0f, -40f, 0f, 0.2f)]  // thrown hard at a thin slab
    public void A_flung_ball_lands_on_the_track_and_tumbles_to_rest_instead_of_sinking(float vx, float vy, float vz, float thickness)
    {
        var world = new World();
        Track(world, thickness: thickness);
        var ball = Ball(world, new Vector3(0f, 3f, 10f), kinematic: false);
        var body = ball.AttachedRigidbody!;
        body.AddVelocityChange(new Vector3(vx, vy, vz));
        Quaternion before = ball.Transform.Rotation;

        float lowest = float.MaxValue;
        bool bounced = false;
        for (int i = 0; i < 250; i++)
        {
            world.Tick(Step);
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
            // The lowest height so far stays below 0.6 after the first landing, so a later upward
            // speed counts as a bounce. The upward throw of the first case does not count, since
            // the ball is still near its start height of 3.
            bounced |= lowest < 0.6f && body.Velocity.Y > 0.5f;
        }

        // The centre rests at 0.5, so this allows the ball to sink in by at most 0.05 at the end
        // of any tick.
        Assert.True(lowest > 0.45f, $"sank to {lowest}");
        Assert.True(bounced, "never bounced");
        Assert.InRange(ball.Transform.Position.Y, 0.49f, 0.51f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.True(ball.Transform.Position.Z >= 10f + vz, "slid no further than its throw");
        // The dot product is the cosine of half the angle between the rotations, so below 0.99
        // means a turn of more than about 16 degrees. The absolute value is needed because a
        // quaternion and its negative are the same rotation. A ball thrown straight down has no
        // reason to roll and is not checked.
        if (vz != 0f) Assert.True(MathF.Abs(Quaternion.Dot(before, ball.Transform.Rotation)) < 0.99f, $"did not roll: {ball.Transform.Rotation} at {ball.Transform.Position}");
    }

    [Fact]
    public void A_box_piece_thrown_by_an_explosion_comes_down_and_rests_on_the_track()
    {
        var world = new World();
        Track(world);
        var piece = world.CreateObject("piece");
        piece.Transform.Position = new Vector3(0f, 1f, 20f);
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.4f, 0.6f);
        var body = piece.AddComponent<Rigidbody>();

        // The piece is 4 from the centre, so the strength is 15 × (1 - 4 / 7.5) = 7. Lowering the
        // centre by 3 gives a direction of 3 up and 4 forward, so the velocity is about 4.2 up and
        // 5.6 forward.
        body.AddExplosionForce(15f, new Vector3(0f, 1f, 16f), 7.5f, upwardsModifier: 3f);
        Assert.True(body.Velocity.Y > 0f && body.Velocity.Z > 0f);
        Steps(world, 300);

        // The box is 0.4 high, so it must lie flat with its centre at 0.2; standing on a side it
        // would be at 0.3.
        Assert.InRange(piece.Transform.Position.Y, 0.19f, 0.21f);
        Assert.True(piece.Transform.Position.Z > 20.5f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_ball_rolling_off_the_edge_of_the_track_falls()
    {
        var world = new World();
        Track(world);
        var ball = Ball(world, new Vector3(4f, 0.5f, 10f), kinematic: false);
        // The edge is at x = 5, one unit away, and 100 steps leave well over a second to fall.
        ball.AttachedRigidbody!.AddVelocityChange(new Vector3(6f, 0f, 0f));

        Steps(world, 100);

        Assert.True(ball.Transform.Position.Y < -2f);
    }

    [Fact]
    public void A_floor_made_solid_between_steps_catches_a_ball_and_one_made_a_trigger_drops_it_at_the_next_step()
    {
        var world = new World();
        var floor = Track(world);
        // As a trigger the floor holds nothing up. The ball falls only a little in the first five
        // steps and is still above the floor when it turns solid.
        floor.IsTrigger = true;
        var ball = Ball(world, new Vector3(0f, 1.5f, 10f), kinematic: false);

        Steps(world, 5);
        floor.IsTrigger = false;
        Steps(world, 120);
        Assert.InRange(ball.Transform.Position.Y, 0.49f, 0.51f);

        float resting = ball.Transform.Position.Y;
        floor.IsTrigger = true;
        Steps(world, 1);
        // The ball has come to rest and is not touched itself, so it must notice by the next step
        // that its support is gone. The margin lies below the drop of a single step from rest.
        Assert.True(ball.Transform.Position.Y < resting - 0.001f, $"still at {ball.Transform.Position}");
        Steps(world, 60);
        Assert.True(ball.Transform.Position.Y < -1f, $"still at {ball.Transform.Position}");
    }

    [Fact]
    public void Out_of_range_settings_are_refused_by_name()
    {
        var body = FreeBody(new World(), Vector3.Zero);
        // The exception has to name the property, not the setter's own parameter "value". A mass
        // of exactly 0 is already out of range.
        Assert.Equal("Mass", Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f).ParamName);
        Assert.Equal("Restitution", Assert.Throws<ArgumentOutOfRangeException>(() => body.Restitution = 1.5f).ParamName);
        var sphere = body.Object.AddComponent<SphereCollider>();
        Assert.Equal("Radius", Assert.Throws<ArgumentOutOfRangeException>(() => sphere.Radius = -1f).ParamName);
    }
}
