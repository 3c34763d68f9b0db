using System.Numerics;

namespace Engine.Mathx;

public static class MathUtil
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>The fraction k = dt × rate clamped to [0, 1]: the frame-rate-independent smoothing step.</summary>
    public static float SmoothingStep(float deltaTime, float rate) => Clamp01(deltaTime * rate);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
