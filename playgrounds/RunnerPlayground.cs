/*
 * Lays out a straight track with a figure on it that sideways drags steer, and a scripted play
 * that tries its three steering modes. Build makes the floor, scenery and navigation mesh first,
 * then the figure with its Runner, the lap loop and the chasing camera, and last the hint and the
 * live caption. The number keys and the script both change mode through Switch. In Autoplay one
 * RunWatch is shown the runner before every frame and begun anew with each mode, so its checks
 * measure the distance gone since that mode began.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Navigation;
using Kolvari.Definitions;
using Kolvari.Helpers;

namespace Pelloran.Playgrounds;

/// <summary>
/// The runner controller: a character runs forward along a track on the navigation surface and a
/// sideways drag steers it, in the mode the keys 1, 2 and 3 choose.
/// </summary>
public sealed class RunnerPlayground : Playground
{
    public const float TrackHalfWidth = 3f;
    public const float Speed = 6f;

    // The stripes and posts repeat every Spacing, and a lap is a whole number of them, so the jump back is not seen.
    private const float Spacing = 5f;
    /// <summary>
    /// Set 10 units back, the floor spans z -10 to 150: 45 units still lie ahead at LapEnd, and the
    /// camera has track under it after a jump back to about z 5.
    /// </summary>
    private const float TrackLength = 160f;
    private const float Lap = 100f;
    private const float LapEnd = 105f;

    private static readonly Color Sky = new(0.6f, 0.78f, 0.92f);
    private static readonly Color TrackColor = new(0.36f, 0.4f, 0.48f);
    private static readonly Color StripeColor = new(0.85f, 0.86f, 0.9f);
    private static readonly Color PostColor = new(0.95f, 0.62f, 0.2f);
    private static readonly Color GroundColor = new(0.45f, 0.62f, 0.38f);
    private static readonly Color RunnerColor = new(0.25f, 0.55f, 0.95f);

    public override string Name => "runner";
    public override string Summary => "a character runs along a track; a sideways drag steers it, in three modes";
    public override string Title => "Runner: drag sideways to steer";
    public override string Gesture => "Drag left and right; the first drag starts the run";

    public override IReadOnlyList<PlaygroundKey> Keys =>
    [
        new("1", "Normal", world => Switch(world, RunnerMovementType.Normal)),
        new("2", "Rotate", world => Switch(world, RunnerMovementType.Rotate)),
        new("3", "FakeRotate", world => Switch(world, RunnerMovementType.FakeRotate)),
    ];

    /// <summary>
    /// Does nothing when the world holds no Runner.
    /// </summary>
    private static void Switch(World world, RunnerMovementType mode) => world.FindObjectOfType<Runner>()?.SwitchTo(mode);

    protected override void Build(World world)
    {
        // Looking 26 degrees down from 5.5 up, the view's middle meets the ground about 11.3 units
        // on, near z 5.8, a little ahead of the runner's start at z 3.
        var stage = PlaygroundStage.Build(world, this, new Vector3(0f, 5.5f, -5.5f), new Vector3(26f, 0f, 0f), Sky);
        var track = world.CreateObject("Track");
        PlaygroundStage.Ground(track, "Track Floor", new Vector3(0f, -0.5f, TrackLength / 2f - 10f), new Vector3(2f * TrackHalfWidth, 1f, TrackLength), TrackColor);
        // Kept apart from the track, and without the collider that Ground adds, so that the
        // navigation mesh is the floor's alone.
        var scenery = world.CreateObject("Scenery");
        foreach (float side in Shapes.Sides)
            Shapes.Solid(scenery, "Grass", Engine.Rendering.Meshes.Plane(), new Vector3(side * (TrackHalfWidth + 10f), -0.3f, TrackLength / 2f - 10f),
                new Vector3(2f, 1f, TrackLength / 10f), GroundColor);
        // Runs from z -10 to 145, on multiples of Spacing, so the view at z 105 repeats the one at
        // z 5.
        for (float z = -10f; z < TrackLength - 10f; z += Spacing)
        {
            Shapes.Box(scenery, "Stripe", new Vector3(0f, 0.005f, z), new Vector3(2f * TrackHalfWidth - 0.6f, 0.01f, 0.5f), StripeColor);
            foreach (float side in Shapes.Sides)
                Shapes.Box(scenery, "Post", new Vector3(side * (TrackHalfWidth + 0.4f), 0.5f, z), new Vector3(0.3f, 1f, 0.3f), PostColor);
        }
        var surface = track.AddComponent<NavMeshSurface>();
        // Must follow Ground, whose collider the mesh is built from.
        surface.BuildNavMesh();

        var figure = Figure.Build(world, "Runner", new Vector3(0f, 0f, 3f), RunnerColor, Speed);
        var runner = figure.AddComponent(new Runner { moveSensivity = 1.2f });
        figure.AddComponent(new TrackLoop { endZ = LapEnd, lap = Lap });
        // Half the runner's sideways moves: it stays in view on a narrow screen, and its slides still show against the track.
        stage.Camera.Object.AddComponent(new ChaseCamera { target = figure.Transform, follow = new Vector3(0.5f, 0f, 1f) });

        stage.Hint("Drag sideways to run");
        // Reads the runner anew at each call, so a change of mode shows without any notice to the
        // caption.
        stage.Caption.status = () => string.Format(CultureInfo.InvariantCulture, "Mode: {0}, {1}", runner.type,
            runner.IsRunning ? "running" : "waiting for a drag");
    }

    public override PlaygroundScript Autoplay(World world)
    {
        var script = new PlaygroundScript(world);
        var watch = new RunWatch();
        script.Observe(w => watch.See(w.FindObjectOfType<Runner>()));
        // Switches first and begins the watch after, so the distances count from where the new
        // mode took over.
        Action<World> Key(RunnerMovementType mode) => w => { Switch(w, mode); watch.Begin(w.FindObjectOfType<Runner>()); };

        // The second drag undoes the first 200 pixels and goes 200 beyond, so the runner can pass
        // left of its start. From the first press the steps last about 6.3 seconds, at most some
        // 38 units at Speed, so the play ends well short of LapEnd; a jump back within a mode
        // would turn the forward distance negative and fail the checks.
        script.Wait(0.4f)
            .Do(Key(RunnerMovementType.Normal))
            .Press(0.5f, 0.3f).DragBy(200f, 0f, 0.5f).Wait(0.4f)
            .Check("Normal: the drag slides the runner right", _ => watch.Moved(sideways: 1.5f, forward: 2f))
            .DragBy(-400f, 0f, 0.8f).Wait(0.4f).Release()
            .Check("Normal: it runs forward and the drag back slides it left", _ => watch.Swept(left: -1.5f))

            .Do(Key(RunnerMovementType.Rotate))
            .Press(0.5f, 0.3f).DragBy(60f, 0f, 0.3f).Wait(0.8f)
            .Check("Rotate: the drag turns the runner and it runs along its heading", _ => watch.Turned(degrees: 25f, sideways: 1f))
            .Release().Wait(1.2f)
            .Check("Rotate: after the release it turns back straight", _ => watch.Straight())

            .Do(Key(RunnerMovementType.FakeRotate))
            .Press(0.5f, 0.3f).DragBy(-250f, 0f, 0.6f).Wait(0.5f)
            .Check("FakeRotate: it slides with the drag and leans while it moves", _ => watch.Leaned(degrees: 10f, sideways: 1.5f))
            .Release().Wait(0.8f)
            .Check("FakeRotate: it stands straight again once the drag stops", _ => watch.Straight());
        return script;
    }

    /// <summary>What the runner did since a mode began: how far it went and how far it turned.</summary>
    private sealed class RunWatch
    {
        private Runner? _runner;
        private Vector3 _start;
        /// <summary>
        /// Signed: the yaw furthest from straight, so -12 replaces 10, and a later 11 leaves it.
        /// </summary>
        private float _largestYaw;
        /// <summary>
        /// Starts at 0 and only falls, so it stays 0 for a runner that never goes left of its
        /// start.
        /// </summary>
        private float _leftmost;

        public void Begin(Runner? runner)
        {
            _runner = runner;
            if (runner is null) return;
            _start = runner.Transform.Position;
            _largestYaw = 0f;
            _leftmost = 0f;
        }

        public void See(Runner? runner)
        {
            // Ignores frames before the first Begin, and a runner other than the one begun with.
            if (runner is null || !ReferenceEquals(runner, _runner)) return;
            float yaw = Yaw(runner);
            if (MathF.Abs(yaw) > MathF.Abs(_largestYaw)) _largestYaw = yaw;
            _leftmost = MathF.Min(_leftmost, runner.Transform.Position.X - _start.X);
        }

        public (bool, string) Moved(float sideways, float forward)
        {
            var d = Offset();
            return (d.X >= sideways && d.Z >= forward, Seen(d));
        }

        /// <summary>
        /// Judges the furthest left reached, not the present place, so drifting back right does not
        /// fail it.
        /// </summary>
        public (bool, string) Swept(float left)
        {
            var d = Offset();
            return (_leftmost <= left && d.Z > 0f, Seen(d) + string.Format(CultureInfo.InvariantCulture, ", leftmost {0:0.00}", _leftmost));
        }

        /// <summary>
        /// Needs a Begin that found a runner. Heading and offset are both signed, so a turn to the
        /// left fails.
        /// </summary>
        public (bool, string) Turned(float degrees, float sideways)
        {
            var d = Offset();
            return (Yaw(_runner!) >= degrees && d.X >= sideways && d.Z > 0f, Seen(d));
        }

        /// <summary>
        /// Takes the largest yaw since the mode began, because the lean may be gone once the finger
        /// rests; either direction of lean counts.
        /// </summary>
        public (bool, string) Leaned(float degrees, float sideways)
        {
            var d = Offset();
            return (MathF.Abs(_largestYaw) >= degrees && d.X <= -sideways && d.Z > 0f, Seen(d));
        }

        public (bool, string) Straight()
        {
            var d = Offset();
            return (MathF.Abs(Yaw(_runner!)) < 3f && d.Z > 0f, Seen(d));
        }

        /// <summary>
        /// Without a runner the offset is zero, which fails every check on forward distance.
        /// </summary>
        private Vector3 Offset() => _runner is null ? Vector3.Zero : _runner.Transform.Position - _start;

        private string Seen(Vector3 d) => string.Format(CultureInfo.InvariantCulture,
            "x {0:+0.00;-0.00}, z {1:+0.0;-0.0} since the mode began, heading {2:0} now, at most {3:0}",
            d.X, d.Z, _runner is null ? 0f : Yaw(_runner), _largestYaw);

        /// <summary>
        /// Degrees from straight ahead, signed, so a heading of 358 counts as -2 and passes as
        /// straight.
        /// </summary>
        private static float Yaw(Runner runner) => Euler.DeltaAngle(0f, Euler.FromQuaternion(runner.Transform.Rotation).Y);
    }
}
