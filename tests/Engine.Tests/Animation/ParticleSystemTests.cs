/*
 * Checks bursts from a ParticleSystem: where particles start, how they move and age, and when the
 * system leaves the world's list of live ones. Each test sets the fields first, calls Play, which
 * emits at once, and then advances the world with Frames.Run at 0.02 s a frame. Expected
 * distances, ages and speeds follow from that frame length and the world's time scale.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathx;
using Engine.Services;

namespace Engine.Tests.Animation;

public class ParticleSystemTests
{
    [Fact]
    public void A_burst_flies_out_from_the_object_and_ages_out_after_its_lifetime()
    {
        var world = new World();
        var smoke = world.CreateObject("smoke");
        smoke.Transform.Position = new Vector3(0, 2, 10);
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.Count = 8;
        particles.Speed = 5f;
        particles.Lifetime = 0.5f;
        particles.Color = Color.Yellow;

        particles.Play();
        // Counted before any frame runs, since Assert.All would also pass on an empty list.
        Assert.Equal(8, particles.Particles.Count);
        Assert.All(particles.Particles, p => Assert.Equal(new Vector3(0, 2, 10), p.Position));
        Frames.Run(world, 10);

        Assert.Equal(8, particles.Particles.Count);
        Assert.All(particles.Particles, p =>
        {
            // 10 frames are 0.2 s, and 5 units a second over 0.2 s is 1 unit, in whatever
            // direction the particle flew.
            Assert.Equal(1f, Vector3.Distance(p.Position, new Vector3(0, 2, 10)), 3);
            Assert.Equal(0.2f, p.Age, 4);
            Assert.Equal(Color.Yellow, p.Color);
        });
        Assert.Same(particles, world.Animation.ParticleSystems.Single());

        // 25 frames in total reach the 0.5 s lifetime exactly; a particle at its lifetime counts
        // as gone, and the emptied system drops out of the world's list.
        Frames.Run(world, 15);
        Assert.False(particles.IsAlive);
        Assert.Empty(world.Animation.ParticleSystems);
    }

    [Fact]
    public void Gravity_pulls_the_burst_down_and_slow_motion_slows_it()
    {
        var world = new World();
        var source = world.CreateObject("sparks").AddComponent<ParticleSystem>();
        // With no starting speed, the velocity checked below comes from gravity alone.
        source.Speed = 0f;
        source.Gravity = 10f;
        source.Lifetime = 5f;
        world.Time.TimeScale = 0.5f;

        source.Play();
        // At half speed 50 frames are 0.5 s, so the velocity is -10 * 0.5 = -5. The fall is about
        // 10 * 0.25 / 2 = 1.25 units, and the looser bound of 1 leaves room for stepwise
        // integration.
        Frames.Run(world, 50);

        Assert.All(source.Particles, p =>
        {
            Assert.Equal(0.5f, p.Age, 3);
            Assert.Equal(-5f, p.Velocity.Y, 3);
            Assert.True(p.Position.Y < -1f);
        });
    }

    [Fact]
    public void A_burst_with_its_own_random_flies_about_its_direction_in_its_colours_and_leaves_the_world_sequence_alone()
    {
        var world = new World(new WorldOptions { Seed = 7 });
        // A twin with the same seed that plays nothing; if the burst drew from its world's random
        // source, the next values of the two would differ.
        var untouched = new World(new WorldOptions { Seed = 7 });
        var confetti = world.CreateObject("confetti").AddComponent<ParticleSystem>();
        confetti.Count = 40;
        confetti.Speed = 10f;
        confetti.SpeedVariation = 0.5f;
        confetti.Direction = Vector3.UnitY;
        confetti.Spread = 0.5f;
        confetti.Colors = [Color.Red, Color.Yellow];
        confetti.Drag = 2f;
        confetti.Look = ParticleLook.Confetti;
        confetti.Random = new RandomSource(3);

        confetti.Play();

        Assert.Equal(untouched.Random.Value, world.Random.Value);
        Assert.All(confetti.Particles, p =>
        {
            // A variation of 0.5 lowers the speed by up to half, giving 5 to 10, with a small
            // allowance for rounding.
            Assert.InRange(p.Velocity.Length(), 5f - 1e-4f, 10f + 1e-4f);
            // Half a unit of spread keeps every direction within 30 degrees of straight up.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) > MathF.Cos(MathF.PI / 6f) - 1e-4f);
            Assert.Contains(p.Color, new[] { Color.Red, Color.Yellow });
        });
        Assert.Equal(40, confetti.Particles.Select(p => p.Seed).Distinct().Count());
        float before = confetti.Particles.Max(p => p.Velocity.Length());
        Frames.Run(world, 30);
        // Max throws on an empty sequence, so the particles must outlive these 0.6 s. Exponential
        // decay at a drag of 2 would leave about 0.30 of the speed.
        Assert.True(confetti.Particles.Max(p => p.Velocity.Length()) < before / 2f);
    }
}
