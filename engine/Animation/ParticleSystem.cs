using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Emits bursts of particles from its object's world position, flying out in random
/// directions and simulated by the engine in scaled time until they age out.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> _particles = new();

    public int Count { get; set; } = 12;

    /// <summary>Units per second at emission.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.6f;

    public float Size { get; set; } = 0.2f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Downward acceleration in units per second squared; 0 for none.</summary>
    public float Gravity { get; set; }

    public IReadOnlyList<Particle> Particles => _particles;

    public bool IsAlive => _particles.Count > 0;

    /// <summary>Emits one burst of <see cref="Count"/> particles; earlier ones fly on.</summary>
    public void Play()
    {
        if (!Object.Exists() || Count <= 0) return;
        var origin = Transform.Position;
        var random = World.Random;
        for (int i = 0; i < Count; i++)
            _particles.Add(new Particle(origin, random.OnUnitSphere() * Speed, Size, Color, 0f, Lifetime));
        World.Animation.Track(this);
    }

    public void Clear() => _particles.Clear();

    internal void Simulate(float deltaTime)
    {
        var gravity = new Vector3(0f, -Gravity * deltaTime, 0f);
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            var velocity = p.Velocity + gravity;
            _particles[i] = p with { Velocity = velocity, Position = p.Position + velocity * deltaTime, Age = p.Age + deltaTime };
        }
        _particles.RemoveAll(static p => p.Age >= p.Lifetime);
    }
}
