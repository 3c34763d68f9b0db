using System.Numerics;

namespace Engine.Mathx;

/// <summary>Critically damped smoothing: approaches a goal as fast as possible without overshooting it.</summary>
public static class Damping
{
    // At or below this the step lands on the goal; it also keeps the spring constant finite.
    private const float MinSmoothTime = 1e-4f;

    /// <summary>
    /// One step of <paramref name="deltaTime"/> seconds from <paramref name="current"/> towards
    /// <paramref name="goal"/>, reaching it in about <paramref name="smoothTime"/> seconds.
    /// <paramref name="velocity"/> carries the motion from one step to the next.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f) return current;
        if (smoothTime <= MinSmoothTime)
        {
            velocity = Vector3.Zero;
            return goal;
        }
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A close fit of e^-x, cheap and stable for large steps.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        Vector3 change = current - goal;
        float maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange) change = Vector3.Normalize(change) * maxChange;
        Vector3 limitedGoal = current - change;

        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 result = limitedGoal + (change + temp) * decay;

        // Never pass the goal: stop on it instead.
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
