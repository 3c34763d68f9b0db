/*
 * Compares two ways of making a particle's quad: the corners worked out on the processor, and the
 * packed item the vertex shader expands. The test redoes the shader's sum, centre plus or minus
 * the two half-edges, and mirrors the result back before comparing.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class ParticleItemTests
{
    private static readonly CameraView View = new(new Vector3(1f, 6f, -9f), new Vector3(0f, 0f, 4f), Vector3.UnitY, 50f);

    /// <summary>
    /// One plain sprite, one stretched along a streak, and one turned and squashed, so each way of
    /// shaping the quad is compared.
    /// </summary>
    public static TheoryData<Particle> Particles => new()
    {
        new Particle(new Vector3(1f, 2f, 3f), 0.8f, new Color(10, 200, 30, 128)),
        new Particle(new Vector3(-2f, 1f, 5f), 0.4f, new Color(255, 255, 0, 255), ParticleSprite.Glint, Streak: new Vector3(0.5f, 1.5f, -0.3f)),
        new Particle(new Vector3(0f, 3f, 2f), 0.6f, new Color(0, 0, 255, 7), ParticleSprite.Paper, Angle: 0.7f, Squash: 0.4f),
    };

    [Theory]
    [MemberData(nameof(Particles))]
    public void The_quad_the_shader_makes_has_the_sprites_corners_and_colour(Particle particle)
    {
        QuadItem item = ParticleRenderer.Item(View, particle);

        var (a, b, c, d) = ParticleRenderer.Corners(View, particle);
        Vector3 centre = new(item.A.X, item.A.Y, item.A.Z), across = new(item.B.X, item.B.Y, item.B.Z), up = new(item.C.X, item.C.Y, item.C.Z);
        // As the vertex shader places the corners (x, y = ±1), back in our world's space.
        Vector3 Corner(float x, float y) => MirrorSpace.ToGl(centre + x * across + y * up);
        Assert.All(new[] { (a, Corner(-1f, -1f)), (b, Corner(1f, -1f)), (c, Corner(1f, 1f)), (d, Corner(-1f, 1f)) },
            pair => Assert.True(Vector3.Distance(pair.Item1, pair.Item2) < 1e-5f, $"{pair.Item1} against {pair.Item2}"));
        Color colour = particle.Color;
        // Two channels share one float as high * 256 + low: red 10 and green 200 travel as 2760,
        // which divides back to 10 with 200 left over.
        Assert.Equal([colour.R, colour.G, colour.B, colour.A],
            new[] { (int)item.B.W / 256, (int)item.B.W % 256, (int)item.C.W / 256, (int)item.C.W % 256 });
        // A.W is 0 for paper and 1 for the other sprites.
        Assert.Equal(particle.Sprite == ParticleSprite.Paper ? 0f : 1f, item.A.W);
    }
}
