using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Particles through Raylib's batch, in three passes: soft puffs blended, paper bits blended, glints
/// added. None writes depth, so a sprite never cuts a square out of the one behind it; they still
/// hide behind solid things. Call inside the 3D view, after everything opaque.
/// </summary>
public sealed class ParticleRenderer : IDisposable
{
    private const int SpriteSize = 64;
    private readonly Texture2D _soft;

    public ParticleRenderer() => _soft = SoftDisc(SpriteSize);

    public void Draw(CameraView view, ReadOnlySpan<Particle> particles)
    {
        if (particles.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Pass(view, particles, ParticleSprite.Puff, _soft.Id);
        Pass(view, particles, ParticleSprite.Paper, Rlgl.GetTextureIdDefault());
        Raylib.BeginBlendMode(BlendMode.Additive);
        Pass(view, particles, ParticleSprite.Glint, _soft.Id);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_soft);

    private static void Pass(CameraView view, ReadOnlySpan<Particle> particles, ParticleSprite sprite, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly Particle p in particles)
        {
            if (p.Sprite != sprite) continue;
            Rlgl.Color4ub(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
            var (a, b, c, d) = Corners(view, p);
            Corner(a, 0f, 1f);
            Corner(b, 1f, 1f);
            Corner(c, 1f, 0f);
            Corner(d, 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The quad's corners, counter-clockwise from the lower left as the camera sees it.</summary>
    public static (Vector3, Vector3, Vector3, Vector3) Corners(CameraView view, in Particle p)
    {
        float half = p.Size / 2f;
        Vector3 right = view.Right, up = view.TrueUp;
        switch (p.Sprite)
        {
            case ParticleSprite.Glint when p.Streak.LengthSquared() > half * half:
            {
                // Drawn out from where it was a moment ago to where it is, as wide as it is.
                Vector3 tail = p.Position - p.Streak;
                Vector3 side = Vector3.Cross(p.Streak, view.Forward);
                side = side.LengthSquared() < 1e-10f ? right * half : Vector3.Normalize(side) * half;
                Vector3 ahead = Vector3.Normalize(p.Streak) * half;
                return (tail - side - ahead, p.Position - side + ahead, p.Position + side + ahead, tail + side - ahead);
            }
            case ParticleSprite.Paper:
            {
                float cos = MathF.Cos(p.Angle), sin = MathF.Sin(p.Angle);
                Vector3 across = (right * cos + up * sin) * (half * Math.Max(0.15f, p.Squash));
                Vector3 along = (up * cos - right * sin) * (half * 0.6f);
                return (p.Position - across - along, p.Position + across - along, p.Position + across + along, p.Position - across + along);
            }
            default:
            {
                Vector3 r = right * half, u = up * half;
                return (p.Position - r - u, p.Position + r - u, p.Position + r + u, p.Position - r + u);
            }
        }
    }

    private static void Corner(Vector3 world, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Vector3 gl = MirrorSpace.ToGl(world);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }

    /// <summary>A white disc whose alpha falls smoothly from the middle to nothing at the rim.</summary>
    private static Texture2D SoftDisc(int size)
    {
        Image image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        float centre = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (size / 2f);
                float alpha = SoftAlpha(r);
                if (alpha > 0f) Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)(alpha * 255f)));
            }
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Opacity at <paramref name="radius"/> (0 centre, 1 rim) of the soft sprite: full in the middle, none at the rim.</summary>
    public static float SoftAlpha(float radius)
    {
        float t = Math.Clamp(1f - radius, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
