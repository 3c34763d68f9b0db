using System.Numerics;
using Engine.Animation;
using EngineParticle = Engine.Animation.Particle;
using Particle = Pelloran.Desktop.Rendering.Particle;

namespace Pelloran.Desktop.Rendering;

/// <summary>How each look of the engine's particles is drawn at a moment of its life: size, opacity, stretch and spin.</summary>
public static class ParticleStyle
{
    // A glint is drawn out over the way it flew in this long.
    private const float StreakSeconds = 0.05f;

    public static Particle Sprite(in EngineParticle p, ParticleLook look)
    {
        float t = Math.Clamp(p.NormalizedAge, 0f, 1f);
        // Each particle a little bigger or smaller than the next, so a burst does not look stamped.
        float size = p.Size * (0.75f + 0.5f * p.Seed);
        switch (look)
        {
            case ParticleLook.Sparks:
                return new Particle(p.Position, size * (1f - 0.7f * t), Faded(p, 1f - t), ParticleSprite.Glint, p.Velocity * StreakSeconds);
            case ParticleLook.Confetti:
            {
                // Tumbling paper: it turns slowly in the view and flips edge-on and back as it flutters.
                float turn = p.Seed * MathF.Tau + p.Age * (2f + 3f * p.Seed);
                float flutter = MathF.Abs(MathF.Cos(p.Seed * 11f + p.Age * (5f + 5f * p.Seed)));
                float fade = t < 0.75f ? 1f : (1f - t) / 0.25f;
                return new Particle(p.Position, size, Faded(p, fade), ParticleSprite.Paper, Angle: turn, Squash: flutter);
            }
            default:
            {
                // Smoke swells as it thins out, and comes in over the first moment rather than popping up.
                float fade = MathF.Min(1f, t * 10f) * (1f - t) * (1f - t);
                return new Particle(p.Position, size * (0.6f + 1.6f * t), Faded(p, fade), ParticleSprite.Puff);
            }
        }
    }

    private static Raylib_cs.Color Faded(in EngineParticle p, float share) =>
        EngineColor.ToRaylib(p.Color with { A = p.Color.A * Math.Clamp(share, 0f, 1f) });
}
