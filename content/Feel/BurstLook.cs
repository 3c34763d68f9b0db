using Engine.Animation;
using Engine.Config;
using Engine.Core;
using Engine.Mathx;
using Engine.Services;

namespace Pelloran.Content.Feel;

/// <summary>A burst of particles as a template file gives it: how many, how fast, how big, for how long, and how they fall.</summary>
public sealed class BurstLook
{
    [AtLeast(1), AtMost(200)] public int count;
    [AtLeast(0), AtMost(100)] public float speed;
    [Above(0), AtMost(10)] public float size;
    [Above(0), AtMost(10)] public float lifetime;

    /// <summary>Downward pull in units per second squared; negative rises, as smoke does.</summary>
    [OptionalField, AtLeast(-100), AtMost(100)] public float gravity;

    [OptionalField, AtLeast(0), AtMost(20)] public float drag;

    [OptionalField, AtLeast(0), AtMost(1)] public float speedVariation;

    /// <summary>
    /// A particle system of this burst on a new child of <paramref name="parent"/>. It draws from a random
    /// source of its own, seeded by <paramref name="seed"/>: decoration must not change the world's sequence.
    /// </summary>
    public ParticleSystem AddTo(SceneObject parent, string name, ParticleLook look, IReadOnlyList<Color> colors, int seed)
    {
        var system = parent.World.CreateObject(name, parent.Transform).AddComponent<ParticleSystem>();
        system.Look = look;
        system.Count = count;
        system.Speed = speed;
        system.Size = size;
        system.Lifetime = lifetime;
        system.Gravity = gravity;
        system.Drag = drag;
        system.SpeedVariation = speedVariation;
        system.Colors = colors;
        system.Random = new RandomSource(seed);
        return system;
    }
}
