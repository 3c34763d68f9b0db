using System.Numerics;
using Engine.Core;
using Engine.UI;
using Kolvari.Gameplay.Controls;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Pelloran.Controls;

/// <summary>
/// Steers the main ball. Steering is absolute: while a touch is held the ball sits at its
/// position from when the touch began plus the scaled horizontal drag, snapped to the
/// navigation mesh. After the first move the ball is also driven forward every late frame.
/// A drag made while the steering is off is not lost: the touch keeps its anchors, so when the
/// steering comes back the crowd glides (at the formation's follow speed) to where the finger says.
/// </summary>
[ExecutionOrder(CrowdOrder.Steering)]
public sealed class PlayerMovement : Movement
{
    private const float PixelsToUnits = 0.01f;
    private const float MeshSearchDistance = 10f;
    private const int FirstNavigationArea = 1;
    private const float BaseOffsetLift = 0.25f;

    /// <summary>Forward speed, units per second; taken from the configuration at start.</summary>
    public float speed;

    /// <summary>Taken from the configuration at start; the steering does not use it.</summary>
    public float followSpeed;

    /// <summary>Lateral world units per 100 pixels of horizontal drag.</summary>
    public float moveSensivity;

    private Vector3 _playerStartPosition;
    private Vector3 _startTouchPosition;
    private bool _touchOnButton;

    public Ball? MainBall { get; set; }

    /// <summary>Lateral world units that one pixel of horizontal drag moves the main ball.</summary>
    public float UnitsPerPixel => PixelsToUnits * moveSensivity;

    public bool IsMoving { get; set; }

    /// <summary>Whether a held touch steers. A touch held across a spell without steering keeps its anchors.</summary>
    public bool IsControlEnabled { get; set; } = true;

    /// <summary>Takes a touch held now as begun here: how the finger moved until now steers nothing, as a drag on the pause menu must not.</summary>
    public void AnchorHeldTouch()
    {
        if (World.Input.GetMouseButton(0)) Anchor();
    }

    protected override void OnStart()
    {
        var settings = GameData.Instance.playerSettings;
        speed = settings.speed;
        followSpeed = settings.followSpeed;
    }

    protected override void OnLateFrame()
    {
        var ball = MainBall;
        if (!ball.Exists()) return;
        Drive(ball);

        var input = World.Input;
        // A press anchors the touch, even with the steering off; a release needs nothing, as the next press anchors anew.
        // A touch that began on a button is that button's, not a drag: it steers nothing, nor starts the crowd.
        if (input.GetMouseButtonDown(0))
        {
            Anchor();
            _touchOnButton = Button.At(World, input.MousePosition) is not null;
        }
        else if (input.GetMouseButton(0) && IsControlEnabled && !_touchOnButton) Steer(ball, input.MousePosition.X - _startTouchPosition.X);
    }

    protected override void OnFirstMove()
    {
        IsMoving = true;
        World.Audio.Raise(SoundCues.Go);
    }

    protected override void OnMove() { }

    protected override void OnStop() { }

    private void Drive(Ball ball)
    {
        var agent = ball.navAgent;
        if (!agent.Exists()) return;
        if (IsMoving)
        {
            var velocity = agent.Velocity;
            agent.Velocity = new Vector3(velocity.X, velocity.Y, ball.Transform.Forward.Z * speed);
        }
        else
        {
            agent.Velocity = Vector3.Zero;
        }
    }

    private void Steer(Ball ball, float diffX)
    {
        var current = ball.Transform.Position;
        float x = _playerStartPosition.X + diffX * UnitsPerPixel;
        // A fork's walls stand where the track goes on: the ball stops at them as at the mesh's edge.
        if (GameManager.Instance?.laneWalls is { } walls && walls.Exists()) x = walls.Keep(current.Z, current.X, x);
        var candidate = new Vector3(x, current.Y, current.Z);
        if (!World.Navigation.SamplePosition(candidate, MeshSearchDistance, FirstNavigationArea, out var hit)) return;
        float baseOffset = ball.navAgent.Exists() ? ball.navAgent.BaseOffset : 0f;
        var point = hit.Position;
        ball.Transform.Position = new Vector3(point.X, point.Y + BaseOffsetLift * baseOffset, point.Z);
        Move();
    }

    private void Anchor()
    {
        var pointer = World.Input.MousePosition;
        _startTouchPosition = new Vector3(pointer.X, pointer.Y, 0f);
        if (MainBall.Exists()) _playerStartPosition = MainBall.Transform.Position;
    }
}
