/*
 * Checks how a world becomes the SceneFrame that the renderer draws. Each test sets up objects in
 * a shared world and calls Build, which collects them into a DrawList and lets EngineFrameBuilder
 * sort them into balls, shadows, meshes, labels, trails and particles. Mesh uploads go to a
 * recording callback, so no graphics device is used. The test framework makes a new instance for
 * each test, so the fields start empty.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Pelloran.Desktop.Rendering;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Mathx.Color;
using Mesh = Engine.Rendering.Mesh;

namespace Desktop.Tests.Rendering;

public class EngineFrameBuilderTests
{
    private readonly World _world = new();
    /// <summary>
    /// Filled in step with the flat flags below: one entry in each list for every upload asked for.
    /// </summary>
    private readonly List<Mesh> _uploads = [];
    private readonly List<bool> _flat = [];
    private readonly SceneFrame _frame = new();

    /// <summary>
    /// A mesh needs both a filter and a renderer with a material to be drawn, and each object gets
    /// its own material so a test can change one alone.
    /// </summary>
    private SceneObject Solid(Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var obj = _world.CreateObject(mesh.Name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(mesh.Name, color);
        return obj;
    }

    /// <summary>
    /// Call this after the scene is complete, since the list is collected from the world as it
    /// stands at that moment.
    /// </summary>
    private void Build()
    {
        var list = new DrawList();
        list.Collect(_world);
        // The default value stands for the uploaded mesh; the tests look at which meshes were
        // asked for and where they are drawn, not at the handle.
        new EngineFrameBuilder((mesh, flat) => { _uploads.Add(mesh); _flat.Add(flat); return default; }).Fill(_frame, list, _world);
    }

    [Fact]
    public void The_view_and_the_sky_come_from_the_engine_camera()
    {
        var obj = _world.CreateObject("Camera");
        obj.Transform.LocalPosition = new Vector3(1f, 5f, -8f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.BackgroundColor = new Color(1f, 0.5f, 0f);

        Build();

        Assert.Equal(new Vector3(1f, 5f, -8f), _frame.Camera.Position);
        Assert.Equal(Vector3.UnitZ, _frame.Camera.Forward);
        Assert.Equal(42f, _frame.Camera.FovY);
        // Half of 255 is 127.5, which has to round up to 128 and not be cut to 127.
        Assert.Equal(new Raylib_cs.Color(255, 128, 0, 255), _frame.Sky);
    }

    [Fact]
    public void A_sphere_is_a_ball_as_wide_as_its_largest_scale_with_a_shadow_beneath()
    {
        // The largest scale is 3 and the engine's sphere is 1 wide, so the radius is 1.5. A ball
        // stays round even when its object is stretched unevenly.
        Solid(Meshes.Sphere(), new Vector3(2f, 1.5f, 3f), new Vector3(1f, 3f, 2f), Color.Red);

        Build();

        BallInstance ball = Assert.Single(_frame.Balls);
        Assert.Equal(new Vector3(2f, 1.5f, 3f), ball.Position);
        Assert.Equal(1.5f, ball.Radius);
        Assert.Equal(new Raylib_cs.Color(255, 0, 0, 255), ball.Color);
        BlobShadow shadow = Assert.Single(_frame.Shadows);
        // The shadow keeps the ball's x and z but lies on the ground at height 0.
        Assert.Equal(new Vector3(2f, 0f, 3f), shadow.GroundPoint);
        // A sphere goes into the ball list alone; in both lists it would be drawn twice.
        Assert.Empty(_frame.Opaque);
    }

    [Fact]
    public void Built_in_meshes_are_unit_meshes_with_see_through_ones_apart_and_far_ones_first()
    {
        Solid(Meshes.Cylinder(), new Vector3(0f, 1f, 5f), Vector3.One, Color.White);
        // The nearer box is added first, so the order checked below can come only from sorting by
        // distance. Blending needs the far one drawn before the near one.
        Solid(Meshes.Box(), new Vector3(0f, 0f, 5f), Vector3.One, Color.Blue with { A = 0.5f });
        Solid(Meshes.Box(), new Vector3(0f, 0f, 50f), Vector3.One, Color.Red with { A = 0.5f });

        Build();

        MeshDraw cylinder = Assert.Single(_frame.Opaque);
        Assert.Equal(MeshKind.Cylinder, cylinder.Kind);
        // The unit cylinder is 1 high; the engine's is 2.
        Assert.Equal(2f, cylinder.World.M22, 4);
        Assert.Equal(new Vector3(0f, 1f, 5f), cylinder.World.Translation);
        Assert.Equal([50f, 5f], _frame.SeeThrough.Select(d => d.World.Translation.Z));
    }

    [Fact]
    public void Hidden_renderers_and_inactive_objects_are_not_drawn_and_a_mesh_of_the_game_is_uploaded()
    {
        // Two ways to hide something: the whole object is switched off here, and just the renderer
        // on the next line. Neither may leave a draw.
        Solid(Meshes.Sphere(), Vector3.Zero, Vector3.One, Color.White).SetActive(false);
        Solid(Meshes.Box(), Vector3.Zero, Vector3.One, Color.White).GetComponent<MeshRenderer>()!.Enabled = false;
        Mesh ramp = Meshes.Box().Copy("Ramp");
        Solid(ramp, new Vector3(0f, 0f, 9f), Vector3.One, Color.Green);

        Build();

        Assert.Empty(_frame.Balls);
        Assert.Empty(_frame.Opaque);
        // Exactly one upload also shows that the built-in box was not sent, since hidden things
        // must not cost one.
        Assert.Same(ramp, Assert.Single(_uploads));
        Assert.Equal(new Vector3(0f, 0f, 9f), Assert.Single(_frame.Uploaded).World.Translation);
        Assert.False(Assert.Single(_flat));
    }

    [Fact]
    public void A_mesh_whose_material_asks_for_flat_shading_is_uploaded_flat()
    {
        // The copy matters: a plain box would be drawn as a unit mesh and not reach the upload
        // callback at all.
        var block = Solid(Meshes.Box().Copy("Drawn Block"), Vector3.Zero, Vector3.One, Color.Red);
        block.GetComponent<MeshRenderer>()!.SharedMaterial!.FlatShaded = true;

        Build();

        Assert.True(Assert.Single(_flat));
    }

    [Fact]
    public void World_labels_local_lines_and_fading_particles_reach_the_frame()
    {
        var gate = _world.CreateObject("Gate");
        gate.Transform.LocalPosition = new Vector3(-2f, 1.4f, 19f);
        var label = gate.AddComponent<Label>();
        // The escape takes exactly four digits, so the text is a division sign followed by a 2.
        label.Text = "\u00F72";
        label.WorldHeight = 1.1f;
        var line = gate.AddComponent<LineRenderer>();
        // Local points move with the gate, so the two ends come out at z 19 and 20 instead of 0
        // and 1.
        line.Space = LineSpace.Local;
        line.SetPositions([Vector3.Zero, Vector3.UnitZ]);
        var burst = _world.CreateObject("Burst").AddComponent<ParticleSystem>();
        burst.Count = 3;
        burst.Lifetime = 1f;
        burst.Play();
        // Five ticks of 0.1 s bring the particles to half of their one-second life.
        for (int i = 0; i < 5; i++) _world.Tick(0.1f);

        Build();

        Assert.Equal(new WorldLabel(new Vector3(-2f, 1.4f, 19f), "\u00F72", 1.1f, new Raylib_cs.Color(255, 255, 255, 255)), Assert.Single(_frame.Labels));
        // The end at the gate, which carries the line, is the newest: it goes last.
        Assert.Equal([new Vector3(-2f, 1.4f, 20f), new Vector3(-2f, 1.4f, 19f)], Assert.Single(_frame.Trails).Points);
        Assert.Equal(3, _frame.Particles.Count);
        // Half way through its life a puff of smoke has swollen and thinned out, but not gone.
        Assert.All(_frame.Particles, p => Assert.InRange(p.Color.A, 30, 150));
    }

    [Theory]
    [InlineData(1f, 1.1f)]
    [InlineData(0.5f, 0.55f)]
    [InlineData(0f, null)]
    public void A_label_shrinks_with_its_parent_and_a_shrunk_away_one_is_not_drawn(float parentScale, float? height)
    {
        var gate = _world.CreateObject("Gate");
        gate.Transform.LocalScale = new Vector3(parentScale);
        // The label is a child with a scale of its own of 1, so its height must come from the
        // scale it inherits: 1.1 * 0.5 = 0.55. At a parent scale of 0 there is nothing left to
        // draw.
        var label = _world.CreateObject("Label", gate.Transform).AddComponent<Label>();
        label.Text = "x2";
        label.WorldHeight = 1.1f;

        Build();

        if (height is float expected) Assert.Equal(expected, Assert.Single(_frame.Labels).Height, 4);
        else Assert.Empty(_frame.Labels);
    }

    /// <summary>
    /// At 95 the label is half way between 80 and 110, so half of 255 remains, rounded to 128. A
    /// null alpha means no label is expected, as at 115, where the fog is already whole.
    /// </summary>
    [Theory]
    [InlineData(20f, 255)]
    [InlineData(80f, 255)]
    [InlineData(95f, 128)]
    [InlineData(115f, null)]
    public void A_label_fades_into_the_fog_with_what_it_stands_on(float distance, int? alpha)
    {
        var camera = _world.CreateObject("Camera");
        // The camera stays at the origin looking along +Z, so the gate's z is its distance.
        camera.AddComponent<Camera>();
        var gate = _world.CreateObject("Gate");
        gate.Transform.LocalPosition = new Vector3(0f, 0f, distance);
        var label = gate.AddComponent<Label>();
        label.Text = "+5";

        Build();

        // The daylight's fog starts 50 units out and is whole at 110; a label holds until it is half way, at 80, and then fades with it.
        if (alpha is int expected) Assert.Equal(expected, Assert.Single(_frame.Labels).Color.A);
        else Assert.Empty(_frame.Labels);
    }
}
