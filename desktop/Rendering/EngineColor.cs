/*
 * Converts each colour channel, alpha included, independently through one clamping and rounding
 * helper.
 */
namespace Pelloran.Desktop.Rendering;

/// <summary>The engine's float colours as Raylib's bytes.</summary>
public static class EngineColor
{
    public static Raylib_cs.Color ToRaylib(Engine.Mathx.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// NaN becomes 0 first, since Math.Clamp would pass it through; 0.5 gives 127.5, rounded to
    /// 128.
    /// </summary>
    private static byte ToByte(float c) => (byte)MathF.Round(Math.Clamp(float.IsNaN(c) ? 0f : c, 0f, 1f) * 255f);
}
