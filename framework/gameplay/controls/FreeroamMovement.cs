using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathx;
using Engine.Navigation;

namespace Kolvari.Gameplay.Controls;

/// <summary>
/// Free roam by touch: the direction from where the first finger touched down to where it is
/// now sets the heading, and the navigation agent runs along it until the finger lifts. Only
/// the first touch counts; the mouse reaches it as that finger.
/// </summary>
public abstract class FreeroamMovement : Movement
{
    // The half turn as the heading has always been computed with.
    private const float HalfTurn = 3.1415927f;

    /// <summary>Degrees added to the drag's screen angle before the heading is set.</summary>
    public float offsetRotation;

    private Vector2 _firstTouchPosition;
    private NavMeshAgent? _agent;
    private bool _isControlEnabled = true;

    /// <summary>While false, touches are ignored.</summary>
    public virtual bool IsControlEnabled
    {
        get => _isControlEnabled;
        set => _isControlEnabled = value;
    }

    protected override void OnCreate() => _agent = OwnComponent.Require<NavMeshAgent>(this);

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!IsControlEnabled || input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _firstTouchPosition = touch.Position;
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                // Counter-clockwise from screen right; a finger still on its first position gives 0.
                Vector2 drag = touch.Position - _firstTouchPosition;
                float angle = MathF.Atan2(drag.Y, drag.X) / HalfTurn * 180f;
                Move(-(offsetRotation + angle));
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Stop();
                break;
        }
    }

    /// <summary>Turns to the heading and sends the agent along it at its speed setting, keeping its vertical velocity.</summary>
    protected void Move(float angle)
    {
        Transform.Rotation = Euler.ToQuaternion(0f, angle, 0f);
        var agent = _agent!;
        var forward = Transform.Forward;
        agent.Velocity = new Vector3(forward.X * agent.Speed, agent.Velocity.Y, forward.Z * agent.Speed);
        Move();
    }

    protected override void Stop()
    {
        _agent!.Velocity = Vector3.Zero;
        base.Stop();
    }

    protected override void OnDisable()
    {
        if (_agent.Exists()) _agent.Velocity = Vector3.Zero;
    }
}
