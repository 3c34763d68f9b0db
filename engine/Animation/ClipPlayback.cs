using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>One clip playing on one transform, from the pose that transform had when it began.</summary>
internal sealed class ClipPlayback
{
    private readonly Vector3 _basePosition;
    private readonly Vector3 _baseScale;
    private readonly Quaternion _baseRotation;
    private float _elapsed;

    public ClipPlayback(Animator animator, AnimatorClip clip, Transform target)
    {
        Animator = animator;
        Clip = clip;
        Target = target;
        _basePosition = target.LocalPosition;
        _baseScale = target.LocalScale;
        _baseRotation = target.LocalRotation;
    }

    public Animator Animator { get; }
    public AnimatorClip Clip { get; }
    public Transform Target { get; }

    /// <summary>Played out, cut off by another clip on the same target, or its object is gone.</summary>
    public bool Ended { get; set; }

    /// <summary>Moves on by <paramref name="deltaTime"/>; true once the clip has played to its end.</summary>
    public bool Advance(float deltaTime)
    {
        _elapsed += deltaTime;
        float progress = Clip.Duration <= 0f ? 1f : Math.Min(1f, _elapsed / Clip.Duration);
        Apply(progress);
        return progress >= 1f;
    }

    /// <summary>Puts the target back in the pose it had before the clip.</summary>
    public void Restore()
    {
        Target.LocalPosition = _basePosition;
        Target.LocalScale = _baseScale;
        Target.LocalRotation = _baseRotation;
    }

    private void Apply(float p)
    {
        if (p >= 1f && Clip.Kind != ClipKind.ShrinkAway)
        {
            Restore();
            return;
        }
        float amount = Clip.Amount;
        int repeats = Math.Max(1, Clip.Repeats);
        switch (Clip.Kind)
        {
            case ClipKind.ScalePunch:
                Target.LocalScale = _baseScale * (1f + amount * MathF.Sin(MathF.PI * p));
                break;
            case ClipKind.Hop:
                float along = p * repeats;
                float within = along - MathF.Floor(along);
                Target.LocalPosition = _basePosition + new Vector3(0f, amount * 4f * within * (1f - within), 0f);
                break;
            case ClipKind.ShrinkAway:
                Target.LocalScale = _baseScale * (1f - p * p);
                break;
            case ClipKind.Pulse:
                float beat = MathF.Sin(MathF.PI * repeats * p);
                Target.LocalScale = _baseScale * (1f + amount * beat * beat);
                break;
            case ClipKind.Wobble:
                float degrees = amount * MathF.Sin(2f * MathF.PI * repeats * p) * (1f - p);
                Target.LocalRotation = _baseRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
                break;
        }
    }
}
