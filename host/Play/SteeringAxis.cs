namespace Pelloran.Host.Play;

/// <summary>How far keys and a stick lean the steering, from −1 (full left) to 1 (full right).</summary>
public static class SteeringAxis
{
    /// <summary>A stick leaning less than this is at rest: sticks seldom come back to exactly nothing.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Keys are full tilt; the stick counts from the edge of its dead zone; both at once add up, as far as full tilt.</summary>
    public static float Of(bool left, bool right, float stick)
    {
        float keys = (right ? 1f : 0f) - (left ? 1f : 0f);
        float lean = float.IsFinite(stick) ? Math.Clamp(stick, -1f, 1f) : 0f;
        float beyond = Math.Max(0f, Math.Abs(lean) - StickDeadZone) / (1f - StickDeadZone);
        return Math.Clamp(keys + Math.Sign(lean) * beyond, -1f, 1f);
    }
}
