using System.Numerics;

namespace Engine.Mathx;

public static class Look
{
    /// <summary>
    /// The rotation that turns forward (+z) into <paramref name="direction"/>, keeping world up
    /// upright (no roll). A zero direction gives the identity.
    /// </summary>
    public static Quaternion Towards(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return Quaternion.Identity;
        direction = Vector3.Normalize(direction);
        float yaw = MathF.Atan2(direction.X, direction.Z);
        // A positive pitch turns forward down.
        float pitch = MathF.Asin(Math.Clamp(-direction.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
