using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Services;

namespace Engine.Animation;

/// <summary>
/// Emits bursts of particles from its object's world position, flying out in random
/// directions (or about <see cref="Direction"/>) and simulated by the engine in scaled time
/// until they age out. Each particle takes one of <see cref="Colors"/>, or <see cref="Color"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const double GoldenRatioFraction = 0.6180339887498949;

    private readonly List<Particle> _particles = new();
    private long _emitted;

    public int Count { get; set; } = 12;

    /// <summary>Units per second at emission.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.6f;

    public float Size { get; set; } = 0.2f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Downward acceleration in units per second squared; 0 for none.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed a particle loses per second to the air; 0 for none. Confetti floats down on it.</summary>
    public float Drag { get; set; }

    /// <summary>Where a burst flies: zero for every way alike, otherwise about this direction, <see cref="Spread"/> apart.</summary>
    public Vector3 Direction { get; set; }

    /// <summary>How far the directions stray from <see cref="Direction"/>: 0 all along it, 1 about as far as straight out to the side.</summary>
    public float Spread { get; set; } = 1f;

    /// <summary>The share of <see cref="Speed"/> a particle may fall short of, drawn for each: 0 all at full speed.</summary>
    public float SpeedVariation { get; set; }

    /// <summary>Colours drawn from for each particle; empty for <see cref="Color"/> alone.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];

    public ParticleLook Look { get; set; }

    /// <summary>
    /// Where the bursts draw their randomness; none for the world's own. Decoration that is not part
    /// of play gives its own, so it leaves the world's sequence, and with it every later throw, as it was.
    /// </summary>
    public RandomSource? Random { get; set; }

    public IReadOnlyList<Particle> Particles => _particles;

    public bool IsAlive => _particles.Count > 0;

    /// <summary>Emits one burst of <see cref="Count"/> particles; earlier ones fly on.</summary>
    public void Play()
    {
        if (!Object.Exists() || Count <= 0) return;
        var origin = Transform.Position;
        var random = Random ?? World.Random;
        for (int i = 0; i < Count; i++)
            _particles.Add(Emit(origin, random));
        World.Animation.Track(this);
    }

    public void Clear() => _particles.Clear();

    // Only what a system asks for is drawn: one that spreads every way at one speed in one colour
    // draws a direction per particle and nothing more, as bursts always have.
    private Particle Emit(Vector3 origin, RandomSource random)
    {
        var way = random.OnUnitSphere();
        if (Direction != Vector3.Zero)
        {
            var along = Vector3.Normalize(Direction) + way * Spread;
            way = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.Normalize(Direction);
        }
        float speed = SpeedVariation > 0f ? Speed * (1f - SpeedVariation * random.Value) : Speed;
        var color = Colors.Count switch
        {
            0 => Color,
            1 => Colors[0],
            _ => Colors[random.Range(0, Colors.Count)],
        };
        // Evenly spread without a draw: the golden ratio's multiples never bunch up.
        float seed = (float)(_emitted++ * GoldenRatioFraction % 1.0);
        return new Particle(origin, way * speed, Size, color, 0f, Lifetime, seed);
    }

    internal void Simulate(float deltaTime)
    {
        var gravity = new Vector3(0f, -Gravity * deltaTime, 0f);
        float keep = Math.Max(0f, 1f - Drag * deltaTime);
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            var velocity = (p.Velocity + gravity) * keep;
            _particles[i] = p with { Velocity = velocity, Position = p.Position + velocity * deltaTime, Age = p.Age + deltaTime };
        }
        _particles.RemoveAll(static p => p.Age >= p.Lifetime);
    }
}
