namespace Pelloran.Content.Feel;

/// <summary>The shapes of the little motions that give feedback, each over t from 0 to 1 (clamped).</summary>
public static class Curves
{
    // The classic overshoot of about a tenth past the goal before settling.
    private const float BackAmount = 1.70158f;

    /// <summary>0 to 1, past 1 a little on the way and back: something popping into place.</summary>
    public static float BackOut(float t)
    {
        float u = Math.Clamp(t, 0f, 1f) - 1f;
        return 1f + (BackAmount + 1f) * u * u * u + BackAmount * u * u;
    }

    /// <summary>0 to 1, fast then slowing.</summary>
    public static float QuadOut(float t)
    {
        float u = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - u * u;
    }

    /// <summary>0 up to 1 and back to 0: a pop that swells and settles.</summary>
    public static float Bump(float t) => MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));

    /// <summary>A shake that dies away: <paramref name="cycles"/> swings over t, each smaller than the last, ending at rest.</summary>
    public static float DampedSwing(float t, float cycles)
    {
        float c = Math.Clamp(t, 0f, 1f);
        return MathF.Sin(MathF.Tau * cycles * c) * (1f - c) * (1f - c);
    }
}
