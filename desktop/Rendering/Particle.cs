using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// A camera-facing sprite of side <see cref="Size"/>. A glint is drawn out over <see cref="Streak"/>
/// behind it; paper is turned by <see cref="Angle"/> (radians) in the view and its width squashed by
/// <see cref="Squash"/> (0 edge-on, 1 flat to the camera).
/// </summary>
public readonly record struct Particle(Vector3 Position, float Size, Color Color, ParticleSprite Sprite = ParticleSprite.Puff,
    Vector3 Streak = default, float Angle = 0f, float Squash = 1f);
