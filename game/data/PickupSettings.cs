using Engine.Config;

namespace Pelloran.Data;

public struct PickupSettings
{
    [AtLeast(0), AtMost(10)] public float createBallTime;

    /// <summary>Bounds of the random velocity change given to a ball knocked out of the crowd, units per second.</summary>
    [AtLeast(0), AtMost(100)] public float destroyBallMinForce;

    [AtLeast(0), AtMost(100)] public float destroyBallMaxForce;
}
