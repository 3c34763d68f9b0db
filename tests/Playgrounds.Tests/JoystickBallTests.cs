/*
 * Checks which component moves the joystick ball, the rigidbody or the navigation agent. Each test
 * builds a fresh ball through the helper and reads the state straight away, without ticking the
 * world. The two are exclusive: when the agent is enabled the body is kinematic, and otherwise the
 * reverse.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Kolvari.Definitions;
using Pelloran.Playgrounds;

namespace Playgrounds.Tests;

public class JoystickBallTests
{
    private static JoystickBall Ball(World world)
    {
        // The template's callback fills this local, so it must have run by the time Instantiate
        // returns.
        JoystickBall? ball = null;
        world.Instantiate(new Template("Ball", root =>
        {
            root.AddComponent<SphereCollider>();
            root.AddComponent<Rigidbody>();
            root.AddComponent<NavMeshAgent>();
            ball = root.AddComponent(new JoystickBall { speed = 4f });
        }), Vector3.Zero, Quaternion.Identity);
        return ball!;
    }

    public static TheoryData<JoystickMovementType, bool, bool> Variants => new()
    {
        { JoystickMovementType.XZ, false, false },
        { JoystickMovementType.XZ, true, true },
        // Only the ground plane can be driven through the agent.
        { JoystickMovementType.XY, true, false },
        { JoystickMovementType.YZ, false, false },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Only_what_drives_the_ball_takes_part(JoystickMovementType plane, bool navMesh, bool drivesAgent)
    {
        var ball = Ball(new World());
        // Starts the body moving, so that the zero velocity asserted below can only come from the
        // switch.
        ball.GetComponent<Rigidbody>()!.Velocity = Vector3.One;

        ball.Use(plane, navMesh);

        Assert.Equal((plane, drivesAgent), (ball.type, ball.DrivesAgent));
        Assert.Equal(drivesAgent, ball.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.Equal(drivesAgent, ball.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(Vector3.Zero, ball.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void As_made_it_drives_its_body_and_its_agent_stands_aside()
    {
        // Use is not called here, so this pins the state a ball has from its creation alone.
        var ball = Ball(new World());

        Assert.False(ball.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.False(ball.GetComponent<Rigidbody>()!.IsKinematic);
    }
}
