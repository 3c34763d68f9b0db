namespace Engine.Routines;

/// <summary>
/// What a timed routine yields. <c>yield return null</c> waits one frame; the waits below
/// pause for scaled or real seconds. A routine may also yield another routine's iterator
/// and continues when that one ends.
/// </summary>
public abstract class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
}

/// <summary>Pauses for seconds of scaled time: slow motion lengthens it.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

/// <summary>Pauses for real seconds: the time scale does not touch it.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}
