namespace Engine.Tweening;

/// <summary>What a single tween changes. Start values are read in <see cref="Begin"/>, when the tween first advances.</summary>
public abstract class TweenMotion
{
    public abstract void Begin();

    /// <summary>Sets the value for the eased progress of the current loop (0 at its start, 1 at its end).</summary>
    public abstract void Apply(float progress);
}
