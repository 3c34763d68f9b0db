using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.UI;
using Kolvari.Definitions;

namespace Kolvari.Gameplay.Controls;

/// <summary>
/// A floating joystick: the knob and the ring appear where the pointer is pressed, and while it
/// is held every physics step moves the object at full speed in the drag's direction, in the
/// plane of <see cref="type"/>. The knob and the ring are UI images placed in screen pixels;
/// half the ring's width on screen is the knob's travel. On the ground plane the object's
/// navigation agent can be driven instead of its rigid body.
/// </summary>
public abstract class JoystickMovement : Movement
{
    /// <summary>The knob, shown only during a drag.</summary>
    public RectTransform? joystickCircle;

    /// <summary>The ring, shown only during a drag.</summary>
    public RectTransform? joystickOuterCircle;

    public JoystickMovementType type = JoystickMovementType.XZ;

    /// <summary>Drive the navigation agent instead of the rigid body; for <see cref="JoystickMovementType.XZ"/> only.</summary>
    public bool useNavMesh;

    /// <summary>The rigid body's speed in world units per second; the agent uses its own speed setting.</summary>
    public float speed;

    protected bool isTouching;

    private Vector2 _pointA;

    // Not reset by a press: until the first held frame the physics step still sees the last drag's point.
    private Vector2 _pointB;
    private NavMeshAgent? _navAgent;
    private Rigidbody? _rigidbody;
    private bool _isControlEnabled = true;

    /// <summary>While false the pointer is ignored entirely; a drag in progress keeps moving the object.</summary>
    public virtual bool IsControlEnabled
    {
        get => _isControlEnabled;
        set => _isControlEnabled = value;
    }

    // Only the ground plane can be driven through the agent; the other planes always drive the body.
    private bool DrivesAgent => useNavMesh && type == JoystickMovementType.XZ;

    private NavMeshAgent Agent => _navAgent ?? throw Missing(nameof(NavMeshAgent));

    private Rigidbody Body => _rigidbody ?? throw Missing(nameof(Rigidbody));

    /// <summary>Looks up what it drives, and also the other one when there is one, so the plane can change later.</summary>
    protected override void OnCreate()
    {
        _navAgent = GetComponent<NavMeshAgent>();
        _rigidbody = GetComponent<Rigidbody>();
        if (DrivesAgent && _navAgent is null) throw Missing(nameof(NavMeshAgent));
        if (!DrivesAgent && _rigidbody is null) throw Missing(nameof(Rigidbody));
    }

    protected override void OnFrame()
    {
        if (!IsControlEnabled) return;
        var input = World.Input;
        var pointer = input.MousePosition;
        if (input.GetMouseButtonDown(0))
        {
            _pointA = pointer;
            Show(joystickCircle, pointer);
            Show(joystickOuterCircle, pointer);
            isTouching = true;
        }
        else if (input.GetMouseButton(0) && isTouching)
        {
            _pointB = pointer;
        }
        else if (input.GetMouseButtonUp(0) && isTouching)
        {
            isTouching = false;
            Hide(joystickCircle);
            Hide(joystickOuterCircle);
            Stop();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!isTouching) return;
        Vector2 drag = _pointB - _pointA;
        float travel = joystickOuterCircle.Exists() ? joystickOuterCircle.ScreenRect.Width / 2f : 0f;
        Vector2 knob = ShortenedTo(drag, travel);
        // Any drag longer than a pixel is a unit direction: the joystick sets direction, never partial speed.
        Move(ShortenedTo(drag, 1f));
        if (joystickCircle.Exists()) joystickCircle.ScreenPosition = _pointA + knob;
    }

    /// <summary>Sets the velocity for the plane, the vertical component included, then reports the move.</summary>
    protected virtual void Move(Vector2 direction)
    {
        if (DrivesAgent)
        {
            var agent = Agent;
            agent.Velocity = new Vector3(agent.Speed * direction.X, 0f, agent.Speed * direction.Y);
        }
        else
        {
            Body.Velocity = type switch
            {
                JoystickMovementType.XY => new Vector3(speed * direction.X, speed * direction.Y, 0f),
                JoystickMovementType.YZ => new Vector3(0f, speed * direction.Y, speed * direction.X),
                _ => new Vector3(speed * direction.X, 0f, speed * direction.Y),
            };
        }
        Move();
    }

    protected override void Stop()
    {
        if (DrivesAgent) Agent.Velocity = Vector3.Zero;
        else Body.Velocity = Vector3.Zero;
        base.Stop();
    }

    /// <summary>Hides the knob and the ring; a drag in progress is not ended.</summary>
    protected sealed override void OnDisable()
    {
        Hide(joystickCircle);
        Hide(joystickOuterCircle);
    }

    private InvalidOperationException Missing(string component) =>
        new($"{GetType().Name} on '{Object.Name}' drives a {component} on the {type} plane{(useNavMesh ? " with useNavMesh" : "")}, and its object has none.");

    private static Vector2 ShortenedTo(Vector2 v, float length) =>
        v.LengthSquared() > length * length ? Vector2.Normalize(v) * length : v;

    private static void Show(RectTransform? image, Vector2 at)
    {
        if (!image.Exists()) return;
        image.ScreenPosition = at;
        image.Object.SetActive(true);
    }

    private static void Hide(RectTransform? image)
    {
        if (image.Exists()) image.Object.SetActive(false);
    }
}
