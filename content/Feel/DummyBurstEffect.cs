using Engine.Animation;
using Engine.Core;
using Pelloran.Gameplay;

namespace Pelloran.Content.Feel;

/// <summary>
/// Beside the dummy, not on it (the dummy is gone the moment it bursts): a puff of smoke and a spray of
/// sparks where it stood as it bursts, so the burst reads as one, not as a few boxes falling.
/// </summary>
public sealed class DummyBurstEffect : Component
{
    public ParticleSystem? smoke;
    public ParticleSystem? sparks;

    public bool HasPlayed { get; private set; }

    /// <summary>Follows <paramref name="dummy"/>: called once, as the level is built.</summary>
    public void Watch(Dummy dummy) => dummy.Bursting += OnBursting;

    private void OnBursting(Dummy dummy)
    {
        HasPlayed = true;
        Transform.Position = dummy.Transform.Position;
        if (smoke.Exists()) smoke.Play();
        if (sparks.Exists()) sparks.Play();
    }
}
