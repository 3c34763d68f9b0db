/*
 * Assembles a static view along +z, with the track's surface at height 0 and the objects placed by
 * fixed coordinates. RegisterIfMissing hands Build to the world as the scene's builder, and Build
 * runs the Add methods in turn before DemoHud.Build adds the canvas. Those methods create their
 * meshes through Solid and their floating texts through WorldLabel, while the camera, steering
 * line and confetti are set up directly. After building, the confetti's DemoConfetti component
 * keeps restarting its bursts.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Pelloran.Desktop.Rendering;

namespace Pelloran.Desktop.Demo;

/// <summary>
/// A level-like scene built from engine objects alone: a camera behind and above, track boxes, a crowd
/// of 490 balls in a pyramid, two gates with their labels, a hoop, a ramp, confetti, a steering line and
/// a canvas with the level caption and a progress bar. It stands in until the game's own scene is
/// registered, and is what the bench draws.
/// </summary>
public static class DemoScene
{
    public const int CrowdSize = 490;
    public const float BallRadius = 0.24f;
    public const float TrackWidth = 8f;
    /// <summary>
    /// Base z for the crowd, its count label and the steering line, which move together when this
    /// changes. The gate stays at z 19, and the line now ends at 18.35, so raising this by more
    /// than 0.65 takes the line past the gate.
    /// </summary>
    public const float CrowdFront = 11f;

    private static readonly Color Sky = Rgb(150, 200, 235);
    private static readonly Color Track = Rgb(112, 142, 118);
    private static readonly Color TrackAlternate = Rgb(102, 130, 108);
    private static readonly Color Post = Rgb(235, 235, 240);
    private static readonly Color Good = Rgb(60, 140, 255) with { A = 0.6f };
    private static readonly Color Bad = Rgb(240, 70, 70) with { A = 0.6f };
    private static readonly Color Hoop = Rgb(250, 200, 40);
    private static readonly Color HoopFloor = Rgb(90, 200, 110);
    private static readonly Color Ramp = Rgb(80, 120, 220);
    private static readonly Color Orange = Rgb(255, 140, 30);
    private static readonly Color Ball = Rgb(245, 245, 245);

    /// <summary>Registers the demo under <paramref name="sceneName"/> unless a scene of that name exists already; true when it did.</summary>
    public static bool RegisterIfMissing(World world, string sceneName)
    {
        // A scene already registered under the name wins, so the game's own scene has to be
        // registered before this call to take the demo's place.
        if (world.HasScene(sceneName)) return false;
        world.RegisterScene(sceneName, Build);
        return true;
    }

    public static void Build(World world)
    {
        AddCamera(world);
        AddTrack(world);
        AddGate(world, 19f);
        AddHoop(world, 31f);
        Solid(world, "Ramp", DemoRamp.Build(3f, 4f, 1.2f), new Vector3(-2f, 0f, 40f), Vector3.One, Ramp);
        AddCrowd(world);
        AddSteeringLine(world);
        AddConfetti(world, new Vector3(0f, 3f, 31f), Orange);
        // The gate colour has an alpha of 0.6; it is raised to 1 here so that this confetti starts
        // from an opaque colour.
        AddConfetti(world, new Vector3(0f, 3f, 31f), Good with { A = 1f });
        DemoHud.Build(world);
    }

    private static void AddCamera(World world)
    {
        var obj = world.CreateObject("Main Camera");
        var position = new Vector3(0f, 21f, -30f);
        var lookAt = new Vector3(0f, 0f, 16f);
        // Both points have X = 0, so pitch alone aims the camera: the difference (0, -21, 46)
        // gives atan2(21, 46), about 24.5 degrees downwards.
        Vector3 toTarget = lookAt - position;
        // A positive pitch turns the view down.
        float pitch = MathF.Atan2(-toTarget.Y, toTarget.Z) * 180f / MathF.PI;
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Euler.ToQuaternion(pitch, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        camera.BackgroundColor = Sky;
    }

    private static void AddTrack(World world)
    {
        for (int i = 0; i < 3; i++)
        {
            // Sections are 45 long and start at -25, 20 and 65, so they join without a gap and end
            // at 110. The box is placed by its centre, hence the added 22.5, and half its
            // thickness below zero puts the top at height 0.
            float start = -25f + i * 45f;
            Solid(world, "Track", Meshes.Box(), new Vector3(0f, -0.25f, start + 22.5f), new Vector3(TrackWidth, 0.5f, 45f), i % 2 == 0 ? Track : TrackAlternate);
        }
    }

    private static void AddGate(World world, float z)
    {
        // Half the track less one post's width: a panel is 3.7 wide and centred at -2 or 2, so it
        // reaches from 0.15 to 3.85 on its side. That meets the faces of the posts, 0.3 wide at
        // -4, 0 and 4, without overlapping them.
        var panel = new Vector3(TrackWidth / 2f - 0.3f, 2.4f, 0.2f);
        foreach ((float x, Color color, string text) in new[] { (-TrackWidth / 4f, Good, "+5"), (TrackWidth / 4f, Bad, "\u00F72") })
        {
            Solid(world, "Gate", Meshes.Box(), new Vector3(x, 1.2f, z), panel, color);
            WorldLabel(world, text, new Vector3(x, 1.4f, z), 1.1f);
        }
        foreach (float x in new[] { -TrackWidth / 2f, 0f, TrackWidth / 2f })
            Solid(world, "Post", Meshes.Box(), new Vector3(x, 1.3f, z), new Vector3(0.3f, 2.6f, 0.3f), Post);
    }

    private static void AddHoop(World world, float z)
    {
        const float size = 4f;
        var centre = new Vector3(0f, size / 2f + 0.3f, z);
        // The engine's torus lies flat; stood up it faces the crowd.
        Solid(world, "Hoop", Meshes.Torus(), centre, new Vector3(size), Hoop, Euler.ToQuaternion(90f, 0f, 0f));
        Solid(world, "Hoop Floor", Meshes.Cylinder(), new Vector3(0f, 0.03f, z), new Vector3(size * 0.8f, 0.03f, size * 0.8f), HoopFloor);
        // Only the height differs from the hoop's centre: the label sits at 5.1, above the centre
        // at 2.3.
        WorldLabel(world, "20", centre with { Y = size + 1.1f }, 1.2f);
    }

    private static void AddCrowd(World world)
    {
        var white = new Material("Ball", Ball);
        var orange = new Material("Main Ball", Orange);
        // The spacing passed is 0.504 against a ball diameter of 0.48, a margin of 0.024 that
        // keeps neighbours from touching.
        Vector2[] offsets = PyramidFormation.Offsets(CrowdSize, BallRadius * 2.1f, maxRowWidth: 15);
        for (int i = 0; i < offsets.Length; i++)
        {
            var position = new Vector3(offsets[i].X, BallRadius, CrowdFront + offsets[i].Y);
            var ball = Solid(world, "Ball", Meshes.Sphere(), position, new Vector3(BallRadius * 2f), Ball);
            // Replaces the material Solid made for this ball, so the crowd shares two materials
            // instead of holding one per ball. Orange goes to ball 0 and then to 3, 10, 17 and so
            // on, 71 of the 490.
            ball.GetComponent<MeshRenderer>()!.SharedMaterial = i == 0 || i % 7 == 3 ? orange : white;
        }
        WorldLabel(world, CrowdSize.ToString(CultureInfo.InvariantCulture), new Vector3(0f, 1.4f, CrowdFront), 0.9f);
    }

    private static void AddSteeringLine(World world)
    {
        var line = world.CreateObject("Steering Line").AddComponent<LineRenderer>();
        line.Color = Color.Yellow;
        var points = new Vector3[16];
        for (int i = 0; i < points.Length; i++)
        {
            float z = CrowdFront + 0.6f + i * 0.45f;
            // The sine's angle grows by 0.18 radians a point, reaching 2.7 at the last, so the
            // line swings to one side, peaks near 1.6 at point 9 and comes back to about 0.68. The
            // height of 0.05 lifts it clear of the track's surface.
            points[i] = new Vector3(MathF.Sin(i * 0.45f * 0.4f) * 1.6f, 0.05f, z);
        }
        line.SetPositions(points);
    }

    private static void AddConfetti(World world, Vector3 position, Color color)
    {
        var obj = world.CreateObject("Confetti");
        obj.Transform.LocalPosition = position;
        var particles = obj.AddComponent<ParticleSystem>();
        particles.Count = 16;
        particles.Speed = 3f;
        // Longer than DemoConfetti's default interval of 0.5, so the next burst is due before the
        // last one has run out.
        particles.Lifetime = 1.2f;
        particles.Size = 0.35f;
        particles.Gravity = 3f;
        particles.Color = color;
        // DemoConfetti looks up the particle system with GetComponent, so it has to sit on the
        // same object.
        obj.AddComponent<DemoConfetti>();
    }

    /// <summary>
    /// Rotation is nullable because Quaternion.Identity is not a compile-time constant and cannot
    /// be the default value; null stands for no rotation.
    /// </summary>
    private static SceneObject Solid(World world, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        return obj;
    }

    private static void WorldLabel(World world, string text, Vector3 position, float height)
    {
        var obj = world.CreateObject("Label " + text);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.WorldHeight = height;
    }

    /// <summary>
    /// Maps byte-style channels to the 0 to 1 range, so 255 becomes 1; values outside 0 to 255 are
    /// not clamped here. DemoHud uses it too.
    /// </summary>
    internal static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
