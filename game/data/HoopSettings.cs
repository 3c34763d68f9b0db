using Engine;

namespace Pelloran.Data;

public struct HoopSettings
{
    /// <summary>Height of a ball's jump into a hoop.</summary>
    public float jumpPower;

    /// <summary>Seconds.</summary>
    public float jumpDuration;

    public Color goodColor;
    public Color neutralColor;
    public Color badColor;
}
