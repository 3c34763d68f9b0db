/*
 * Drives a JoystickMovement with a scripted pointer and checks the velocity it gives a body or
 * agent, where its knob and ring appear, and when its hooks fire. Each test gets its own scene
 * from Joystick, presses, moves, holds or releases through scene.Pointer, which advances the
 * world's frames, and reads the outcome with Driven or from the journal. A move needs a held frame
 * after it before the velocity reflects it, which is why tests call Hold before asserting a drag's
 * speed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.UI;
using Kolvari.Definitions;
using Kolvari.Gameplay.Controls;
using static Framework.Tests.Controls.ControlScene;

namespace Framework.Tests.Controls;

public class JoystickMovementTests
{
    private sealed class TestJoystick : JoystickMovement
    {
        public List<string> Journal { get; } = new();

        public bool IsTouching => isTouching;

        protected override void OnFirstMove() => Journal.Add("first move");
        protected override void OnMove() => Journal.Add("move");
        protected override void OnStop() => Journal.Add("stop");
    }

    private static readonly Vector2 PressPoint = new(270f, 300f);

    /// <summary>A joystick with a 60-pixel knob and a 200-pixel ring, both hidden, on a body (speed 5) that ignores gravity, with an agent (speed 3.5) beside it when asked for.</summary>
    private static (ControlScene Scene, TestJoystick Joystick, RectTransform Knob, RectTransform Ring) Joystick(
        JoystickMovementType type, bool useNavMesh = false)
    {
        var scene = Build();
        var canvas = scene.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>().Scaling = CanvasScaling.ConstantPixelSize;
        var knob = Image(scene.World, canvas, "Knob", 60f);
        var ring = Image(scene.World, canvas, "Ring", 200f);
        // Controlled runs the first callback, then adds the joystick and runs the second, all
        // inside a template, so the body and both images are in place before creation hooks run;
        // it then ticks one frame.
        var joystick = scene.Controlled<TestJoystick>(new Vector3(0f, 0f, 50f), obj =>
        {
            if (useNavMesh) obj.AddComponent<NavMeshAgent>();
            obj.AddComponent<Rigidbody>().UseGravity = false;
        }, j =>
        {
            j.joystickCircle = knob;
            j.joystickOuterCircle = ring;
            j.type = type;
            j.useNavMesh = useNavMesh;
            j.speed = 5f;
        });
        return (scene, joystick, knob, ring);
    }

    private static RectTransform Image(World world, SceneObject canvas, string name, float size)
    {
        var obj = world.CreateObject(name, canvas.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(size, size);
        obj.AddComponent<Image>().Shape = ImageShape.Ellipse;
        // Left inactive, so a knob or ring seen active later was shown by the joystick.
        obj.SetActive(false);
        return rect;
    }

    private static Vector3 Driven(TestJoystick joystick, bool agent) =>
        agent ? joystick.GetComponent<NavMeshAgent>()!.Velocity : joystick.GetComponent<Rigidbody>()!.Velocity;

    /// <summary>
    /// The expected values follow from capping the drag's length at one and multiplying by speed 5:
    /// (300, -400) is 500 pixels long, so it becomes (0.6, -0.8) and then 3 and -4, while half a
    /// pixel stays 0.5 and gives 2.5. In the YZ plane the drag's x drives Z and its y drives Y.
    /// </summary>
    public static TheoryData<JoystickMovementType, bool, Vector2, Vector3> Planes => new()
    {
        { JoystickMovementType.XZ, false, new Vector2(0f, 100f), new Vector3(0f, 0f, 5f) },
        { JoystickMovementType.XZ, false, new Vector2(0.5f, 0f), new Vector3(2.5f, 0f, 0f) },  // under a pixel: the only partial speed
        { JoystickMovementType.XZ, false, new Vector2(300f, -400f), new Vector3(3f, 0f, -4f) },
        { JoystickMovementType.XY, false, new Vector2(0f, 100f), new Vector3(0f, 5f, 0f) },
        { JoystickMovementType.XY, false, new Vector2(-100f, 0f), new Vector3(-5f, 0f, 0f) },
        { JoystickMovementType.YZ, false, new Vector2(100f, 0f), new Vector3(0f, 0f, 5f) },
        { JoystickMovementType.YZ, false, new Vector2(0f, -100f), new Vector3(0f, -5f, 0f) },
        { JoystickMovementType.XZ, true, new Vector2(0f, 100f), new Vector3(0f, 0f, 3.5f) },   // the agent's own speed
        { JoystickMovementType.XY, true, new Vector2(100f, 0f), new Vector3(5f, 0f, 0f) },     // off the ground plane the body is driven
    };

    [Theory]
    [MemberData(nameof(Planes))]
    public void A_held_drag_moves_the_object_at_full_speed_in_the_plane(JoystickMovementType type, bool useNavMesh, Vector2 drag, Vector3 velocity)
    {
        var (scene, joystick, _, _) = Joystick(type, useNavMesh);

        scene.Pointer.Press(PressPoint);
        scene.Pointer.MoveTo(PressPoint + drag);
        scene.Pointer.Hold();

        // The agent is driven only in the XZ plane, so the XY row that asks for one is read from
        // the body.
        bool agent = useNavMesh && type == JoystickMovementType.XZ;
        Near(velocity, Driven(joystick, agent));
        Assert.Equal(["first move", "move", "move"], joystick.Journal);
    }

    [Fact]
    public void The_knob_and_ring_show_at_the_press_the_knob_travels_half_the_ring_and_a_release_hides_them_and_stops()
    {
        var (scene, joystick, knob, ring) = Joystick(JoystickMovementType.XZ);

        scene.Pointer.Press(PressPoint);
        Assert.True(knob.Object.ActiveSelf && ring.Object.ActiveSelf);
        Assert.Equal(PressPoint, ring.ScreenPosition);
        scene.Pointer.MoveTo(PressPoint + new Vector2(300f, 0f));
        scene.Pointer.Hold();
        // The ring is 200 pixels wide, so a 300-pixel drag leaves the knob at its 100-pixel
        // radius.
        Assert.Equal(PressPoint + new Vector2(100f, 0f), knob.ScreenPosition);
        Assert.Equal(PressPoint, ring.ScreenPosition);

        scene.Pointer.Release();

        Assert.False(knob.Object.ActiveSelf || ring.Object.ActiveSelf);
        Assert.Equal(Vector3.Zero, Driven(joystick, agent: false));
        Assert.Equal("stop", joystick.Journal[^1]);
        Assert.False(joystick.IsTouching);
    }

    [Fact]
    public void Until_the_first_held_frame_the_physics_step_sees_the_last_drags_point()
    {
        var (scene, joystick, knob, _) = Joystick(JoystickMovementType.XZ);

        // Before any drag that point is the screen origin.
        scene.Pointer.Press(PressPoint);
        scene.Pointer.MoveTo(PressPoint + new Vector2(0f, 50f));
        // The origin less the press point gives the direction (-270, -300), about (-3.35, 0,
        // -3.72) once scaled to speed 5, although the finger moved towards positive y.
        Near(new Vector3(-PressPoint.X, 0f, -PressPoint.Y) / PressPoint.Length() * 5f, Driven(joystick, agent: false));

        var lastPoint = new Vector2(400f, 300f);
        scene.Pointer.MoveTo(lastPoint);
        scene.Pointer.Release();
        var secondPress = new Vector2(400f, 500f);
        scene.Pointer.Press(secondPress);
        // The point left from the last drag, (400, 300), is 200 pixels lower in y than this press,
        // so the body heads straight back and the knob sits at its 100-pixel limit, although this
        // drag goes left; only the held frame turns the body left.
        scene.Pointer.MoveTo(secondPress + new Vector2(-50f, 0f));

        Near(new Vector3(0f, 0f, -5f), Driven(joystick, agent: false));
        Assert.Equal(secondPress + new Vector2(0f, -100f), knob.ScreenPosition);
        scene.Pointer.Hold();
        Near(new Vector3(-5f, 0f, 0f), Driven(joystick, agent: false));
    }

    [Fact]
    public void Switching_control_off_during_a_drag_keeps_the_object_moving_until_control_is_back_and_the_pointer_released()
    {
        var (scene, joystick, _, _) = Joystick(JoystickMovementType.XZ);
        scene.Pointer.Press(PressPoint);
        scene.Pointer.MoveTo(PressPoint + new Vector2(100f, 0f));
        scene.Pointer.Hold();
        joystick.IsControlEnabled = false;

        // The joystick misses this release while its control is off, so the drag stays open and
        // the body keeps its speed: 60 frames at 5 units a second add 5 to x.
        scene.Pointer.Release();
        float x = joystick.Transform.Position.X;
        scene.Pointer.Hold(60);   // a second

        Assert.True(joystick.IsTouching);
        Assert.Equal(x + 5f, joystick.Transform.Position.X, 2);
        joystick.IsControlEnabled = true;
        scene.Pointer.Hold();
        Assert.True(joystick.IsTouching);
        // Restoring control does not replay the missed release; the drag ends only with the new
        // one that finishes this tap.
        scene.Pointer.Tap(PressPoint);
        Assert.Equal(Vector3.Zero, Driven(joystick, agent: false));
        Assert.False(joystick.IsTouching);
    }

    [Fact]
    public void Disabling_the_joystick_hides_the_knob_and_ring_without_ending_the_drag()
    {
        var (scene, joystick, knob, ring) = Joystick(JoystickMovementType.XZ);
        scene.Pointer.Press(PressPoint);
        scene.Pointer.MoveTo(PressPoint + new Vector2(100f, 0f));
        scene.Pointer.Hold();

        // No frame runs between this and the checks below: disabling hides the images at once but
        // neither clears the touch nor zeroes the velocity.
        joystick.Enabled = false;

        Assert.False(knob.Object.ActiveSelf || ring.Object.ActiveSelf);
        Assert.True(joystick.IsTouching);
        Near(new Vector3(5f, 0f, 0f), Driven(joystick, agent: false));
    }
}
