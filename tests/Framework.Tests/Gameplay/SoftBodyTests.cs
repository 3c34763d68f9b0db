/*
 * Checks a jelly-like mesh whose vertices follow springs, first one spring by itself and then a
 * whole body in a world. Jelly instantiates a body around the mesh from Column and plays one tick,
 * after which tests move the transform, tick again and compare Shown with the authored vertices.
 * Each spring chases its vertex's place in the world, and the mesh shows the lag weighted by
 * height, so the bottom stays put while the top swings. TopSwing repeats one jump at different
 * frame lengths to compare the pace.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Kolvari.Gameplay;

namespace Framework.Tests.Gameplay;

public class SoftBodyTests
{
    /// <summary>
    /// The step length the springs are tuned at; the rate test uses it as its reference.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>A column of vertices at heights 0, 0.5, 1, 1.5 and 2: fractions 0, ¼, ½, ¾ and 1 of its box.</summary>
    private static Mesh Column(float height = 2f)
    {
        // X alternates between −0.5 and 0.5, so neighbouring vertices differ in more than height.
        // The bounds are recalculated because the weights are fractions of the box.
        var mesh = new Mesh("Jelly")
        {
            Vertices = Enumerable.Range(0, 5).Select(i => new Vector3(i % 2 == 0 ? -0.5f : 0.5f, height * i / 4f, 0f)).ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static (World World, SoftBody Body, Mesh Authored) Jelly(Mesh mesh, float intensity = 1f, int substeps = 1)
    {
        var world = new World(new WorldOptions { PhysicsSubsteps = substeps });
        // Assigned inside the template callback, which Instantiate has run by the time the tuple
        // is returned.
        SoftBody? body = null;
        world.Instantiate(new Template("Jelly", root =>
        {
            root.AddComponent<MeshFilter>().Mesh = mesh;
            root.AddComponent<MeshRenderer>();
            body = root.AddComponent<SoftBody>();
            body.intensity = intensity;
        }), new Vector3(3f, 0f, 0f), Quaternion.Identity);
        // One tick at rest comes first, so a later jump is measured from a settled body that
        // already shows its own mesh.
        world.Tick(Step);
        return (world, body!, mesh);
    }

    private static Vector3[] Shown(SoftBody body) => body.GetComponent<MeshFilter>()!.Mesh!.Vertices;

    [Fact]
    public void A_spring_step_pulls_toward_the_target_with_the_old_velocity_and_overshoots()
    {
        var vertex = new SoftBodyVertex(0, new Vector3(0f, 1f, 0f), Vector3.Zero);

        vertex.Shake(new Vector3(0f, 1f, 0f), 1f, 1f, 0.75f);
        // The pull is 1 − 0 = 1, the velocity (0 + 1) × 0.75 = 0.75, and the position moves by
        // that velocity.
        Assert.Equal((new Vector3(0f, 0.75f, 0f), new Vector3(0f, 0.75f, 0f), new Vector3(0f, 1f, 0f)), (vertex.Velocity, vertex.Position, vertex.Force));

        vertex.Shake(new Vector3(0f, 1f, 0f), 1f, 1f, 0.75f);
        // Now the pull is 0.25 and the velocity (0.75 + 0.25) × 0.75 = 0.75 again, which carries
        // the vertex to 1.5, past its target of 1.
        Assert.Equal((new Vector3(0f, 0.75f, 0f), new Vector3(0f, 1.5f, 0f)), (vertex.Velocity, vertex.Position));
    }

    [Fact]
    public void A_spring_left_alone_swings_about_its_target_ever_less_and_then_settles_exactly_on_it()
    {
        var target = new Vector3(0f, 1f, 0f);
        var vertex = new SoftBodyVertex(0, target, Vector3.Zero);
        var errors = new List<float>();
        // The loop ends only on exact equality, so a spring that merely gets close uses up all 200
        // steps and fails below.
        for (int i = 0; i < 200 && vertex.Position != target; i++)
        {
            vertex.Shake(target, 1f, 1f, 0.75f);
            errors.Add(vertex.Position.Y - target.Y);
        }

        Assert.Equal(target, vertex.Position);
        Assert.Contains(errors, e => e > 0f);   // it overshoots
        // The amplitude shrinks by about √0.75 ≈ 0.87 a step, so from 1 to below 0.001 takes about 50 steps.
        Assert.InRange(errors.Count, 35, 65);
        // The error one step before landing must already be small, so settling cannot hide a
        // visible jump.
        Assert.True(MathF.Abs(errors[^2]) < 0.01f);
    }

    [Fact]
    public void An_object_that_does_not_move_shows_its_rest_shape_in_a_private_copy_rewritten_every_step()
    {
        var (world, body, authored) = Jelly(Column());
        // Holding the array itself shows later that the authored mesh was not given a new one.
        var authoredVertices = authored.Vertices;
        var shown = body.GetComponent<MeshFilter>()!.Mesh!;
        int version = shown.Version;

        for (int i = 0; i < 5; i++) world.Tick(Step);

        Assert.NotSame(authored, shown);
        Assert.Same(authoredVertices, authored.Vertices);
        Assert.Equal(authored.Vertices, Shown(body));
        // Five ticks raise the version by five: the mesh is written once per step even when
        // nothing has moved.
        Assert.Equal(version + 5, shown.Version);
        Assert.All(body.softBodyVertices, v => Assert.Equal(Vector3.Zero, v.Velocity));
        // Spring positions are in world space: the vertex at local (0.5, 0.5, 0) plus the body's X
        // of 3.
        Assert.Equal(new Vector3(3.5f, 0.5f, 0f), body.softBodyVertices[1].Position);
    }

    /// <summary>
    /// The weight is the height fraction times the intensity, capped at 1. At intensity 2 the
    /// vertex at ¼ shows half of the lag, −0.125, and the one at ¾ would reach 1.5 and is cut to
    /// the full −0.25.
    /// </summary>
    public static TheoryData<float, float[]> Intensities => new()
    {
        // After a sideways jump of 1 the spring lags 0.25 behind; the mesh shows that times the weight.
        { 1f, [0f, -0.0625f, -0.125f, -0.1875f, -0.25f] },
        { 2f, [0f, -0.125f, -0.25f, -0.25f, -0.25f] },   // the upper half follows its spring fully
        { 0f, [0f, 0f, 0f, 0f, 0f] },                    // the springs run, the mesh stays at rest
    };

    [Theory]
    [MemberData(nameof(Intensities))]
    public void The_lag_is_shown_by_the_height_in_the_box_times_the_intensity(float intensity, float[] lag)
    {
        var (world, body, authored) = Jelly(Column(), intensity);

        body.Transform.Position += Vector3.UnitX;
        world.Tick(Step);

        var shown = Shown(body);
        for (int i = 0; i < lag.Length; i++)
        {
            Assert.Equal(authored.Vertices[i].X + lag[i], shown[i].X, 5);
            Assert.Equal(authored.Vertices[i].Y, shown[i].Y, 5);
        }
        // The top spring's velocity is the same for each intensity, 0 included, since intensity
        // scales only what the mesh shows.
        Assert.Equal(0.75f, body.softBodyVertices[4].Velocity.X, 5);
    }

    [Fact]
    public void After_a_sideways_jump_the_top_lags_then_swings_past_and_settles_while_the_bottom_keeps_its_place()
    {
        var (world, body, authored) = Jelly(Column());
        float topRest = authored.Vertices[4].X;

        body.Transform.Position += Vector3.UnitX;
        var topOffsets = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            world.Tick(Step);
            topOffsets.Add(Shown(body)[4].X - topRest);
            // The lowest vertex has weight 0, so it must match its rest position exactly on each
            // step.
            Assert.Equal(authored.Vertices[0], Shown(body)[0]);
        }

        Assert.True(topOffsets[0] < 0f, "the top lags behind");
        Assert.Contains(topOffsets, o => o > 0f);   // and swings past
        // Exact zero is expected because a spring lands on its target instead of creeping toward
        // it.
        Assert.Equal(0f, topOffsets[^1]);           // then settles
    }

    [Theory]
    [InlineData(1f / 60f, 1)]
    [InlineData(1f / 60f, 2)]
    [InlineData(1f / 30f, 1)]
    public void The_jelly_swings_at_the_pace_it_was_tuned_at_whatever_the_physics_rate(float frameSeconds, int substeps)
    {
        float[] tuned = TopSwing(Step, 1);
        float[] other = TopSwing(frameSeconds, substeps);

        // Sampled every 0.1 s of a second and a half after a sideways jump of 1; the first tenth is
        // the jump's own, made in one step of whichever length, and the swing after it is the pace.
        for (int i = 1; i < tuned.Length; i++) Assert.True(MathF.Abs(tuned[i] - other[i]) < 0.02f, $"at {i / 10f:0.0} s: {other[i]} against {tuned[i]}");
        Assert.Contains(other, o => o > 0.05f);   // it does swing past
    }

    /// <summary>The top's offset from its rest, every tenth of a second after the jelly jumps sideways.</summary>
    private static float[] TopSwing(float frameSeconds, int substeps)
    {
        var (world, body, authored) = Jelly(Column(), substeps: substeps);
        body.Transform.Position += Vector3.UnitX;
        var samples = new List<float>();
        for (int frame = 1; samples.Count < 15; frame++)
        {
            world.Tick(frameSeconds);
            // The float remainder of a whole tenth may come out just above 0 or just below 0.1, so
            // both ends are accepted. A sample then falls on every 5th frame at 0.02 s, every 6th
            // at 1/60 and every 3rd at 1/30.
            if (MathF.Abs(frame * frameSeconds % 0.1f) < 1e-4f || MathF.Abs(frame * frameSeconds % 0.1f - 0.1f) < 1e-4f)
                samples.Add(Shown(body)[4].X - authored.Vertices[4].X);
        }
        return samples.ToArray();
    }

    [Fact]
    public void A_mesh_with_no_height_keeps_its_rest_shape_and_no_vertex_becomes_nan()
    {
        // The box has zero height here, so a plain height fraction would be 0 / 0.
        var flat = Column(height: 0f);
        var (world, body, authored) = Jelly(flat);

        body.Transform.Position += Vector3.UnitX;
        for (int i = 0; i < 3; i++) world.Tick(Step);

        Assert.Equal(authored.Vertices, Shown(body));
        // The spring still runs although the mesh stays at rest, and a NaN velocity would fail
        // this comparison too.
        Assert.True(body.softBodyVertices[0].Velocity.X > 0f);
    }
}
