namespace Pelloran.Desktop.Rendering;

/// <summary>How one particle is drawn.</summary>
public enum ParticleSprite
{
    /// <summary>A soft round sprite, blended over what is behind it (smoke).</summary>
    Puff,

    /// <summary>A soft round sprite drawn out along its flight and added to what is behind it, so it glows (sparks).</summary>
    Glint,

    /// <summary>A flat hard-edged bit turned in the view, its width squashed as it tumbles (confetti).</summary>
    Paper,
}
