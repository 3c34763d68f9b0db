using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Navigation;
using Kolvari.Definitions;

namespace Kolvari.Gameplay.Controls;

/// <summary>
/// A runner driven by the navigation agent on its own object: while <see cref="IsRunning"/> it
/// runs forward by itself, and a horizontal drag steers it by <see cref="type"/>. Steering is
/// absolute, measured from where the pointer was pressed: the sideways position from the
/// position at the press, the heading from straight ahead.
/// </summary>
public abstract class RunnerMovement : Movement
{
    private const float PixelsToUnits = 0.01f;
    private const float MeshSearchDistance = 10f;
    private const int FirstNavigationArea = 1;

    // The lean starts when the scaled pointer offset changes by more than this in one frame.
    private const float LeanThreshold = 1f;

    public RunnerMovementType type = RunnerMovementType.Normal;

    /// <summary>Sideways offset per pointer pixel, in hundredths of a world unit.</summary>
    public float moveSensivity = 0.5f;

    /// <summary>Rotate: heading degrees per pointer pixel. FakeRotate: the scale of the pointer offset the lean compares.</summary>
    public float rotateSensivity = 0.5f;

    /// <summary>Rotate: the largest heading to either side. FakeRotate: the lean angle. Degrees.</summary>
    public float maxAngle = 45f;

    /// <summary>Start running in the start hook.</summary>
    public bool quickStart;

    /// <summary>Raise the position snapped to the navigation mesh by the agent's base offset.</summary>
    public bool includeAgentOffset;

    private Vector3 _playerStartPosition;
    private Vector3 _startTouchPosition;
    private NavMeshAgent? _agent;
    private bool _isTouching;
    private bool _isRunning;

    // Kept across drags: the first held frame of a new drag compares with the last one's offset.
    private float _lastDiff;
    private float _fakeRotateAngle;
    private bool _isControlEnabled = true;

    /// <summary>While false, presses, drags and releases are ignored; running and easing go on.</summary>
    public virtual bool IsControlEnabled
    {
        get => _isControlEnabled;
        set => _isControlEnabled = value;
    }

    /// <summary>Switching it off stops the agent at once; switching it on lets the late-frame hook drive it.</summary>
    public virtual bool IsRunning
    {
        get => _isRunning;
        set
        {
            _isRunning = value;
            if (!value && _agent.Exists()) _agent.Velocity = Vector3.Zero;
        }
    }

    protected override void OnCreate() => _agent = OwnComponent.Require<NavMeshAgent>(this);

    protected override void OnStart() => IsRunning = quickStart;

    protected override void OnLateFrame()
    {
        Run();
        if (IsControlEnabled) HandleInput();
    }

    /// <summary>Slides sideways to the position at the press plus the scaled drag, snapped to the navigation mesh.</summary>
    protected void Move(float diffX)
    {
        if (type == RunnerMovementType.FakeRotate) Lean(rotateSensivity * diffX);

        var current = Transform.Position;
        var target = new Vector3(_playerStartPosition.X + diffX * PixelsToUnits * moveSensivity, current.Y, current.Z);
        if (!World.Navigation.SamplePosition(target, MeshSearchDistance, FirstNavigationArea, out var hit)) return;
        var point = hit.Position;
        if (includeAgentOffset) point.Y += _agent!.BaseOffset;
        Transform.Position = point;
        Move();
    }

    /// <summary>Turns to a heading of the scaled drag, within ±<see cref="maxAngle"/>.</summary>
    protected void Rotate(float angle)
    {
        float heading = Math.Clamp(rotateSensivity * angle, -maxAngle, maxAngle);
        Transform.Rotation = Euler.ToQuaternion(0f, heading, 0f);
        Move();
    }

    private void Run()
    {
        var agent = _agent!;
        float speed = agent.Speed;
        var velocity = agent.Velocity;
        var forward = Transform.Forward;
        // The easing rate grows with the agent's speed setting.
        float ease = MathUtil.Clamp01(World.Time.FrameDeltaTime * speed * 2f);
        switch (type)
        {
            case RunnerMovementType.Normal:
                if (IsRunning) agent.Velocity = new Vector3(velocity.X, velocity.Y, forward.Z * speed);
                break;
            case RunnerMovementType.Rotate:
                if (IsRunning) agent.Velocity = new Vector3(forward.X * speed, velocity.Y, forward.Z * speed);
                if (!_isTouching) Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Quaternion.Identity, ease);
                break;
            case RunnerMovementType.FakeRotate:
                if (!IsRunning) break;
                agent.Velocity = new Vector3(velocity.X, velocity.Y, forward.Z * speed);
                Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Euler.ToQuaternion(0f, _fakeRotateAngle, 0f), ease);
                break;
        }
    }

    private void HandleInput()
    {
        var input = World.Input;
        var pointer = input.MousePosition;
        if (input.GetMouseButtonDown(0))
        {
            _startTouchPosition = new Vector3(pointer.X, pointer.Y, 0f);
            _playerStartPosition = Transform.Position;
            _isTouching = true;
        }
        else if (input.GetMouseButton(0))
        {
            float diffX = pointer.X - _startTouchPosition.X;
            if (type == RunnerMovementType.Rotate) Rotate(diffX);
            else Move(diffX);
        }
        else if (input.GetMouseButtonUp(0))
        {
            if (type == RunnerMovementType.FakeRotate) _fakeRotateAngle = 0f;
            _isTouching = false;
        }
    }

    /// <summary>Leans toward the side the scaled offset moved to since the last frame, or stands straight when it barely moved.</summary>
    private void Lean(float scaledDiff)
    {
        float change = scaledDiff - _lastDiff;
        _fakeRotateAngle = MathF.Abs(change) > LeanThreshold ? (change > 0f ? maxAngle : -maxAngle) : 0f;
        _lastDiff = scaledDiff;
    }
}
