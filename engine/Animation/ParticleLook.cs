namespace Engine.Animation;

/// <summary>What a burst of particles is meant to look like; the host that draws them picks the sprite and the blending.</summary>
public enum ParticleLook
{
    /// <summary>Soft puffs that swell as they fade (landings, bursts).</summary>
    Smoke,

    /// <summary>Small bright glints that shrink as they fly.</summary>
    Sparks,

    /// <summary>Flat paper bits that tumble and flutter down.</summary>
    Confetti,
}
