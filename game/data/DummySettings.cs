using Engine;
using Engine.Config;

namespace Pelloran.Data;

public struct DummySettings
{
    public Color maxColor;
    public Color minColor;

    /// <summary>The remaining value at which the dummy shows <see cref="maxColor"/>; above 0.</summary>
    [AtLeast(1)] public int maxValue;
}
