using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Kolvari.Helpers;
using static Kolvari.UI.UiParts;

namespace Pelloran.Playgrounds;

/// <summary>
/// The floating joystick: a ring and a knob appear where the finger goes down, and the ball moves
/// at full speed the way the knob points, on the ground, across a wall facing the camera, or
/// across the side wall, through its rigid body or its navigation agent.
/// </summary>
public sealed class JoystickPlayground : Playground
{
    public const float Speed = 4f;
    public const float FloorHalf = 4.5f;
    public const float BallSize = 1f;

    /// <summary>How high the unseen walls and the ceiling keep the ball.</summary>
    public const float RoomHeight = 7f;

    /// <summary>The knob's travel is half the ring's width on screen.</summary>
    public const float RingSize = 200f;
    public const float KnobSize = 80f;

    private static readonly Color Sky = new(0.62f, 0.74f, 0.9f);
    private static readonly Color FloorColor = new(0.5f, 0.58f, 0.66f);
    // See-through: from the side views the near wall stands between the camera and the ball.
    private static readonly Color WallColor = new(0.85f, 0.88f, 0.95f, 0.35f);
    private static readonly Color BallColor = new(0.95f, 0.35f, 0.3f);
    private static readonly Color RingColor = new(1f, 1f, 1f, 0.55f);
    private static readonly Color KnobColor = new(1f, 1f, 1f, 0.85f);

    public override string Name => "joystick";
    public override string Summary => "a floating joystick drives a ball in the XZ, XY or YZ plane, by its body or its agent";
    public override string Title => "Joystick: the knob drives the ball";
    public override string Gesture => "Press anywhere and drag; lift to stop";

    public override IReadOnlyList<PlaygroundKey> Keys => [new("Tab", "next plane or drive", NextVariant)];

    private static void NextVariant(World world)
    {
        if (world.FindObjectOfType<VariantHolder>() is { } holder) holder.Next();
    }

    protected override void Build(World world)
    {
        var first = JoystickVariant.Cycle[0];
        var stage = PlaygroundStage.Build(world, this, first.CameraPosition, first.CameraAngles, Sky);
        var navigation = world.CreateObject("Navigation");
        PlaygroundStage.Ground(navigation, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * FloorHalf, 1f, 2f * FloorHalf), FloorColor);
        navigation.AddComponent<NavMeshSurface>().BuildNavMesh();
        BuildWalls(world);

        var ball = world.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, BallSize / 2f, 0f);
        ball.Transform.LocalScale = new Vector3(BallSize);
        ball.AddComponent<MeshFilter>().Mesh = Meshes.Sphere();
        ball.AddComponent<MeshRenderer>().SharedMaterial = new Material("Ball", BallColor);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<NavMeshAgent>().BaseOffset = BallSize / 2f;
        var joystick = ball.AddComponent(new JoystickBall
        {
            speed = Speed,
            joystickOuterCircle = Image(stage.Canvas, "Joystick Ring", RingSize, RingColor, ImageShape.Ring),
            joystickCircle = Image(stage.Canvas, "Joystick Knob", KnobSize, KnobColor, ImageShape.Ellipse),
        });

        var holder = stage.Camera.Object.AddComponent(new VariantHolder { ball = joystick });
        stage.Hint("Press and drag to roll the ball");
        stage.Caption.status = () => string.Format(CultureInfo.InvariantCulture, "Plane {0}", holder.Variant.Label);
    }

    /// <summary>
    /// Low walls round the floor, and over them unseen walls and a ceiling that keep a ball driven
    /// up a wall plane in view; the navigation mesh is the floor's alone.
    /// </summary>
    private static void BuildWalls(World world)
    {
        var walls = world.CreateObject("Walls");
        float half = FloorHalf + 0.25f;
        foreach (float side in Shapes.Sides)
        {
            Wall(walls, new Vector3(side * half, 0f, 0f), new Vector3(0.5f, 0f, 2f * half + 0.5f));
            Wall(walls, new Vector3(0f, 0f, side * half), new Vector3(2f * half + 0.5f, 0f, 0.5f));
        }
        Unseen(walls, "Ceiling", new Vector3(0f, RoomHeight + 0.5f, 0f), new Vector3(2f * half, 1f, 2f * half));
    }

    private static void Wall(SceneObject walls, Vector3 foot, Vector3 size)
    {
        Shapes.Box(walls, "Wall", foot + new Vector3(0f, 0.5f, 0f), size with { Y = 1f }, WallColor);
        Unseen(walls, "Wall Above", foot + new Vector3(0f, RoomHeight / 2f, 0f), size with { Y = RoomHeight });
    }

    private static void Unseen(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.Transform.Position = centre;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    private static RectTransform Image(SceneObject canvas, string name, float size, Color color, ImageShape shape)
    {
        var obj = Rect(canvas, name, Vector2.Zero, Vector2.Zero, new Vector2(size));
        Fill(obj, color, shape).RaycastTarget = false;
        obj.SetActive(false);
        return obj.GetComponent<RectTransform>()!;
    }

    public override PlaygroundScript Autoplay(World world)
    {
        var script = new PlaygroundScript(world);
        var start = Vector3.Zero;
        JoystickBall Ball() => world.FindObjectOfType<JoystickBall>()!;
        for (int i = 0; i < JoystickVariant.Cycle.Count; i++)
        {
            var variant = JoystickVariant.Cycle[i];
            if (i > 0) script.Do(NextVariant).Wait(0.8f);
            script.Do(_ => start = Ball().Transform.Position)
                .Press(0.5f, 0.35f).DragBy(90f, 90f, 0.25f).Wait(0.5f)
                .Check($"{variant.Label}: the drag up and right moves the ball along both axes of its plane, and not across it",
                    _ => InPlane(variant, Ball(), start, expectedSign: 1f))
                .Do(_ => start = Ball().Transform.Position)
                .DragBy(-200f, -150f, 0.3f).Wait(0.5f)
                .Check($"{variant.Label}: the drag back moves it the other way", _ => InPlane(variant, Ball(), start, expectedSign: -1f))
                .Release().Wait(0.3f)
                .Check($"{variant.Label}: lifting the finger stops it and hides the joystick", _ => Stopped(Ball()));
        }
        return script;
    }

    /// <summary>Screen right and up as the plane's two world axes, and how far the ball went along each and across.</summary>
    private static (bool, string) InPlane(JoystickVariant variant, JoystickBall ball, Vector3 start, float expectedSign)
    {
        Vector3 d = ball.Transform.Position - start;
        (float right, float up) = variant.Plane switch
        {
            Kolvari.Definitions.JoystickMovementType.XY => (d.X, d.Y),
            Kolvari.Definitions.JoystickMovementType.YZ => (d.Z, d.Y),
            _ => (d.X, d.Z),
        };
        float across = MathF.Abs(Vector3.Dot(d, variant.Across));
        bool holds = right * expectedSign > 0.3f && up * expectedSign > 0.3f && across < 0.05f && ball.DrivesAgent == variant.UseNavMesh;
        return (holds, string.Format(CultureInfo.InvariantCulture, "right {0:+0.00;-0.00}, up {1:+0.00;-0.00}, across {2:0.000}", right, up, across));
    }

    private static (bool, string) Stopped(JoystickBall ball)
    {
        bool knobHidden = ball.joystickCircle is { } knob && !knob.Object.ActiveSelf;
        var body = ball.GetComponent<Rigidbody>()!;
        var agent = ball.GetComponent<NavMeshAgent>()!;
        // A body let go in the air falls; along the plane it stands still.
        float planeSpeed = (ball.DrivesAgent ? agent.Velocity : body.Velocity with { Y = 0f }).Length();
        return (knobHidden && planeSpeed < 0.05f && ball.StopCount > 0,
            string.Format(CultureInfo.InvariantCulture, "speed {0:0.000}, knob {1}", planeSpeed, knobHidden ? "hidden" : "shown"));
    }
}
