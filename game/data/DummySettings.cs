using Engine.Config;
using Engine.Mathx;

namespace Pelloran.Data;

public struct DummySettings
{
    public Color maxColor;
    public Color minColor;

    /// <summary>The remaining value at which the dummy shows <see cref="maxColor"/>; no dummy holds more.</summary>
    [AtLeast(1), AtMost(10000)] public int maxValue;
}
