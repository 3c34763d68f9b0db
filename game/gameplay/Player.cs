using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Routines;
using Kolvari.Data;
using Kolvari.Gameplay.Rig;
using Pelloran.Controls;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Managers;

namespace Pelloran.Gameplay;

/// <summary>
/// Owns the crowd: the only way the rest of the game adds balls to it or takes them out. The
/// main ball is the steering's <see cref="PlayerMovement.MainBall"/> and always the formation's
/// head. Taking out the last ball ends the level, won if the finish had been reached.
/// </summary>
public sealed class Player : Component
{
    public const string BallPoolTag = "Basketball";

    private const float ReturnToPoolDelay = 3f;
    private const float LabelLiftPixels = 20f;

    private PlayerMovement? _playerMovement;
    private SnakeMovement? _snakeMovement;
    private Vector3 _initialFollowCameraPosition;
    private bool _isEmptySpawnReported;

    /// <summary>Whether the crowd has passed the finish line; set by the finish trigger.</summary>
    public bool IsReachFinish { get; set; }

    public float Speed
    {
        get => Movement.speed;
        set => Movement.speed = value;
    }

    public void SetSpeed(float speed) => Speed = speed;

    public bool IsControlEnable => Movement.IsControlEnabled;

    public int BallCount => Formation.PartCount;

    /// <summary>The main ball's object, the one that level objects compare a contact with; null when gone.</summary>
    public SceneObject? MainBall
    {
        get
        {
            var ball = _playerMovement?.MainBall;
            return ball.Exists() ? ball.Object : null;
        }
    }

    /// <summary>The steering beside this component.</summary>
    public PlayerMovement Movement => _playerMovement ?? throw Missing(nameof(PlayerMovement));

    /// <summary>The formation beside this component.</summary>
    public SnakeMovement Formation => _snakeMovement ?? throw Missing(nameof(SnakeMovement));

    protected override void OnCreate()
    {
        _playerMovement = GetComponent<PlayerMovement>();
        _snakeMovement = GetComponent<SnakeMovement>();
        _initialFollowCameraPosition = FollowState().cameraPosition;
    }

    /// <summary>
    /// Adds one ball from the pool. The first ball of an empty crowd becomes the main ball and the
    /// camera's target. Null when the pool has nothing to give (no "Basketball" pool, or the copy
    /// whose turn it is was destroyed outright or is still in play).
    /// </summary>
    public Ball? CreateBall()
    {
        var formation = Formation;
        var head = formation.Head;
        var position = head.Exists() ? head.Position : Transform.Position;
        var pooler = ObjectPooler.Instance;
        var spawned = pooler.Exists() ? pooler.SpawnFromPool(BallPoolTag, position, Quaternion.Identity, Transform) : null;
        var ball = spawned.Exists() ? spawned.GetComponent<Ball>() : null;
        if (!ball.Exists())
        {
            ReportEmptySpawn(spawned);
            return null;
        }
        if (!head.Exists()) MakeMainBall(ball);
        formation.AddPart(ball.Transform);
        RefreshCountText();
        RefreshHoops();
        return ball;
    }

    /// <summary>Adds <paramref name="count"/> balls, <paramref name="time"/> scaled seconds apart, the first at once.</summary>
    public void CreateBall(int count, float time) => StartRoutine(CreateBallRoutine(count, time));

    /// <summary>
    /// Takes the head ball out of the crowd, still parented here with its agent as it was; the
    /// caller frees it. The next ball becomes the main ball. Taking the last one ends the level.
    /// </summary>
    public Ball? DequeueBall()
    {
        var formation = Formation;
        var removed = formation.RemovePart();
        if (removed is null) return null;
        RefreshHoops();
        RefreshCountText();
        var ball = removed.Exists() ? removed.Object.GetComponent<Ball>() : null;

        var head = formation.Head;
        if (head is not null)
        {
            var next = head.Exists() ? head.Object.GetComponent<Ball>() : null;
            if (next.Exists()) MakeMainBall(next);
            return ball;
        }

        Movement.Enabled = false;
        var rig = CameraScript.Instance;
        if (rig.Exists()) rig.Target = null;
        var manager = GameManager.Instance;
        if (manager.Exists())
        {
            if (IsReachFinish) manager.OnLevelCompleted();
            else manager.OnLevelFailed();
        }
        return ball;
    }

    /// <summary>Takes the head ball out, flings it and gives it back to the pool 3 seconds later.</summary>
    public void DestroyBall()
    {
        var ball = DequeueBall();
        if (!ball.Exists()) return;
        ball.Object.Tag = Tags.Untagged;
        ball.MakeFree();
        var pickup = GameData.Instance.pickupSettings;
        ball.RandomForce(pickup.destroyBallMinForce, pickup.destroyBallMaxForce);
        var pooler = ObjectPooler.Instance;
        if (pooler.Exists()) pooler.DestroyFromPool(ball.Object, ReturnToPoolDelay);
    }

    public void ToggleControl(bool toggle) => Movement.IsControlEnabled = toggle;

    /// <summary>Stops the main ball's agent, then switches the whole steering on or off.</summary>
    public void ToggleMovement(bool toggle)
    {
        var agent = Movement.MainBall.Exists() ? Movement.MainBall.navAgent : null;
        if (agent.Exists()) agent.Velocity = Vector3.Zero;
        Movement.Enabled = toggle;
    }

    protected override void OnLateFrame()
    {
        FollowWithCountLabel();
        PullBackCamera();
    }

    private void FollowWithCountLabel()
    {
        var mainBall = MainBall;
        var rig = CameraScript.Instance;
        var label = UIManager.Instance?.textBallCount;
        if (!mainBall.Exists() || !rig.Exists() || !rig.Camera.Exists() || !label.Exists()) return;
        var rect = label.RectTransform;
        if (!rect.Exists()) return;
        var screen = rig.Camera.WorldToScreenPoint(mainBall.Transform.Position);
        var goal = new Vector2(screen.X, screen.Y + LabelLiftPixels);
        var current = rect.ScreenPosition;
        float t = MathUtil.SmoothingStep(World.Time.FrameDeltaTime, GameData.Instance.playerSettings.followSpeed);
        rect.ScreenPosition = current + (goal - current) * t;
    }

    /// <summary>The camera backs off as the crowd grows (<see cref="GameData.cameraPullBack"/>), in the follow state only.</summary>
    private void PullBackCamera()
    {
        var rig = CameraScript.Instance;
        if (!rig.Exists() || !rig.Target.Exists() || !rig.Camera.Exists()) return;
        var state = rig.CameraState;
        if (state is null || !ReferenceEquals(state, FollowStateOrNull())) return;
        var goal = _initialFollowCameraPosition + CameraPullBack.OffsetFor(GameData.Instance.cameraPullBack, BallCount);
        var camera = rig.Camera.Transform;
        var current = camera.LocalPosition;
        float u = MathUtil.SmoothingStep(World.Time.FrameDeltaTime, state.smoothTime);
        camera.LocalPosition = current + (goal - current) * u;
    }

    private void MakeMainBall(Ball ball)
    {
        if (ball.navAgent.Exists()) ball.navAgent.Enabled = true;
        Movement.MainBall = ball;
        var rig = CameraScript.Instance;
        if (rig.Exists()) rig.Target = ball.Transform;
    }

    private void RefreshCountText()
    {
        var label = UIManager.Instance?.textBallCount;
        if (label.Exists()) label.Text = BallCount.ToString(CultureInfo.InvariantCulture);
    }

    private static void RefreshHoops()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists()) return;
        // Walked as it is, with no copy per ball: recolouring never takes a hoop out of the list.
        foreach (var hoop in manager.hoops)
            if (hoop.Exists()) hoop.RefreshColors();
    }

    private IEnumerator CreateBallRoutine(int count, float time)
    {
        for (int i = 0; i < count; i++)
        {
            var ball = CreateBall();
            if (ball.Exists())
            {
                ball.TriggerScale();
                World.Audio.Raise(SoundCues.Pop);
            }
            yield return Wait.Seconds(time);
        }
    }

    private void ReportEmptySpawn(SceneObject? spawned)
    {
        if (_isEmptySpawnReported) return;
        _isEmptySpawnReported = true;
        string why = spawned.Exists()
            ? $"the copy '{spawned.Name}' has no {nameof(Ball)} component"
            : $"the pool \"{BallPoolTag}\" is missing, or its next copy was destroyed or is still in play";
        World.Log.Warning($"{nameof(Player)} on '{Object.Name}' could not create a ball: {why}.");
    }

    private static CameraStateData? FollowStateOrNull() =>
        GameData.Instance.cameraStates.GetValueOrDefault(GameData.FollowState);

    private static CameraStateData FollowState() => GameData.Instance.CameraStateNamed(GameData.FollowState);

    private InvalidOperationException Missing(string component) =>
        new($"{nameof(Player)} on '{Object.Name}' needs a {component} on the same object.");
}
