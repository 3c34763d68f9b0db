using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// One directional light plus ambient, and a distance fog that fades the far track into the sky.
/// <see cref="Direction"/> is the way the light travels, in world space.
/// </summary>
public readonly record struct SceneLight(Vector3 Direction, Color LightColor, Color Ambient, Color Fog, float FogStart, float FogEnd)
{
    public static SceneLight Daylight { get; } = new(
        Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)),
        new Color(225, 220, 205, 255),
        new Color(100, 110, 130, 255),
        new Color(150, 200, 235, 255),
        // Clear for the next two rows of gates ahead of the crowd, even under the camera pulled back for a big crowd.
        50f,
        110f);

    /// <summary>Whether <paramref name="other"/> is the same light, field by field: the record's own comparison would box each Raylib colour.</summary>
    public bool SameAs(SceneLight other) =>
        Direction == other.Direction && FogStart == other.FogStart && FogEnd == other.FogEnd &&
        Same(LightColor, other.LightColor) && Same(Ambient, other.Ambient) && Same(Fog, other.Fog);

    /// <summary>The light the scenery's corners receive from this light, as the lit shaders work it out: <paramref name="colour"/> (0 to 1) under ambient and diffuse light.</summary>
    public Vector3 Lit(Vector3 colour, Vector3 glNormal)
    {
        float diffuse = MathF.Max(Vector3.Dot(glNormal, MirrorSpace.ToGl(-Vector3.Normalize(Direction))), 0f);
        return colour * (Rgb(Ambient) + Rgb(LightColor) * diffuse);
    }

    public static Vector3 Rgb(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    public static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>How far the fog has turned what lies <paramref name="distance"/> from the camera into its colour: 0 not at all, 1 wholly.</summary>
    public float FogAt(float distance) => FogEnd > FogStart ? Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f) : distance >= FogEnd ? 1f : 0f;
}
