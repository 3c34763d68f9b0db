using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Kolvari.Definitions;
using Kolvari.Gameplay.Controls;

namespace Pelloran.Playgrounds;

/// <summary>
/// A ball driven by the floating joystick, through its rigid body or, on the ground, through its
/// navigation agent; it carries both, and only the one driven takes part.
/// </summary>
public sealed class JoystickBall : JoystickMovement
{
    /// <summary>Physics steps that moved the ball.</summary>
    public int MoveCount { get; private set; }

    /// <summary>Drags that ended.</summary>
    public int StopCount { get; private set; }

    public bool DrivesAgent => useNavMesh && type == JoystickMovementType.XZ;

    /// <summary>
    /// Moves in another plane, or through the other of agent and body. The agent only drives the
    /// ground plane; while it does, the body is kinematic so it does not fall through the agent's
    /// placing, and otherwise the agent is off so it does not pin the ball to the ground.
    /// </summary>
    public void Use(JoystickMovementType plane, bool navMesh)
    {
        type = plane;
        useNavMesh = navMesh && plane == JoystickMovementType.XZ;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = useNavMesh;
            body.Velocity = Vector3.Zero;
        }
        if (GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Enabled = useNavMesh;
            agent.Velocity = Vector3.Zero;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Use(type, useNavMesh);
    }

    protected override void OnFirstMove() { }

    protected override void OnMove() => MoveCount++;

    protected override void OnStop() => StopCount++;
}
