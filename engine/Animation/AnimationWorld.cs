using Engine.Core;

namespace Engine.Animation;

/// <summary>Animator clips and particle bursts of one world, advanced in scaled time after the tweens.</summary>
public sealed class AnimationWorld
{
    private readonly List<ClipPlayback> _playbacks = new();
    private readonly List<ParticleSystem> _emitters = new();

    internal AnimationWorld(World world) => World = world;

    internal World World { get; }

    /// <summary>Particle systems with live particles, in the order they first played: what the desktop draws.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _emitters;

    internal void Play(Animator animator, AnimatorClip clip, Transform target)
    {
        foreach (var running in _playbacks)
        {
            if (running.Ended || running.Target != target) continue;
            running.Restore();
            running.Ended = true;
        }
        _playbacks.Add(new ClipPlayback(animator, clip, target));
    }

    internal bool IsPlaying(Animator animator) => _playbacks.Exists(p => !p.Ended && p.Animator == animator);

    internal void Track(ParticleSystem system)
    {
        if (!_emitters.Contains(system)) _emitters.Add(system);
    }

    internal void Update(float deltaTime)
    {
        // A finished clip's listener may set triggers; clips started then wait for the next update.
        int count = _playbacks.Count;
        for (int i = 0; i < count; i++)
        {
            var playback = _playbacks[i];
            if (playback.Ended) continue;
            if (!playback.Target.Exists() || !playback.Animator.Exists())
            {
                playback.Ended = true;
                continue;
            }
            if (!playback.Advance(deltaTime)) continue;
            playback.Ended = true;
            playback.Animator.RaiseClipFinished(playback.Clip.Trigger);
        }
        _playbacks.RemoveAll(static p => p.Ended);

        foreach (var system in _emitters)
            if (system.Exists()) system.Simulate(deltaTime);
        _emitters.RemoveAll(static s => !s.Exists() || !s.IsAlive);
    }

    internal void Clear()
    {
        _playbacks.Clear();
        _emitters.Clear();
    }
}
