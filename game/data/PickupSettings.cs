using Engine.Config;

namespace Pelloran.Data;

public struct PickupSettings
{
    [AtLeast(0), AtMost(10)] public float createBallTime;

    /// <summary>Bounds of the random velocity change given to a ball knocked out of the crowd, units per second.</summary>
    [AtLeast(0), AtMost(100)] public float destroyBallMinForce;

    [AtLeast(0), AtMost(100)] public float destroyBallMaxForce;

    /// <summary>
    /// Seconds a subtracting or dividing gate takes at the most to knock out its balls, however many: the
    /// crowd cannot steer until it is done, so this is also the longest the steering is off at a gate.
    /// </summary>
    [Above(0), AtMost(1)] public float removeBallTime;
}
