using Engine;
using Engine.Config;

namespace Pelloran.Data;

public struct HoopSettings
{
    /// <summary>Height of a ball's jump into a hoop.</summary>
    [AtLeast(0)] public float jumpPower;

    /// <summary>Seconds.</summary>
    [Above(0)] public float jumpDuration;

    public Color goodColor;
    public Color neutralColor;
    public Color badColor;
}
