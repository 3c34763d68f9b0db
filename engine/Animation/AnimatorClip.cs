namespace Engine.Animation;

/// <summary>
/// What one animator trigger plays: plain data so that content can describe it. Scaled time.
/// </summary>
public sealed class AnimatorClip
{
    /// <summary>The trigger name that plays this clip, e.g. "Scale".</summary>
    public string Trigger { get; set; } = "";

    public ClipKind Kind { get; set; }

    /// <summary>Name of the descendant to animate (searched depth first); empty or null: the animator's own object.</summary>
    public string? Target { get; set; }

    public float Duration { get; set; } = 0.3f;

    /// <summary>Size of the motion: a scale fraction, a height in units or an angle in degrees, by kind.</summary>
    public float Amount { get; set; } = 0.2f;

    /// <summary>Hops, beats or swings within the duration.</summary>
    public int Repeats { get; set; } = 1;

    /// <summary>Throws naming the first field that is out of range.</summary>
    public void Validate()
    {
        if (string.IsNullOrEmpty(Trigger)) throw new ArgumentException("An animator clip needs a trigger name.", nameof(Trigger));
        if (!Enum.IsDefined(Kind)) throw new ArgumentException($"Clip '{Trigger}': unknown kind {(int)Kind}.", nameof(Kind));
        if (!float.IsFinite(Duration) || Duration < 0f)
            throw new ArgumentException($"Clip '{Trigger}': duration must be 0 or more seconds, not {Duration}.", nameof(Duration));
        if (!float.IsFinite(Amount)) throw new ArgumentException($"Clip '{Trigger}': amount must be a finite number.", nameof(Amount));
        if (Repeats < 1) throw new ArgumentException($"Clip '{Trigger}': repeats must be at least 1, not {Repeats}.", nameof(Repeats));
    }
}
