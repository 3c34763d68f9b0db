using Engine.Config;
using Engine.Mathx;

namespace Pelloran.Data;

public struct HoopSettings
{
    /// <summary>Height of a ball's jump into a hoop.</summary>
    [AtLeast(0), AtMost(50)] public float jumpPower;

    /// <summary>Seconds; the crowd waits at the hoop for the throws, so they stay short.</summary>
    [Above(0), AtMost(5)] public float jumpDuration;

    /// <summary>
    /// Seconds a hoop takes at the most to take its balls, however many: the crowd cannot steer until the
    /// last is thrown, so this is also the longest the steering is off at a hoop.
    /// </summary>
    [Above(0), AtMost(1)] public float throwTime;

    public Color goodColor;
    public Color neutralColor;
    public Color badColor;
}
