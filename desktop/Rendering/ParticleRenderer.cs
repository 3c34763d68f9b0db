using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Particles in two draws from buffers of their own: puffs then paper bits blended, glints added. Through
/// Raylib's batch they took a pass per sprite, each a vertex at a time. None writes depth, so a sprite never
/// cuts a square out of the one behind it; they still hide behind solid things. Call inside the 3D view,
/// after everything opaque.
/// </summary>
public sealed class ParticleRenderer : IDisposable
{
    // Each its own buffer: writing one the driver still draws from would make it wait for the draw.
    private readonly QuadBatch _blended = new("particle", ParticleShaderSource.Vertex, ParticleShaderSource.Fragment);
    private readonly QuadBatch _added = new("glowing particle", ParticleShaderSource.Vertex, ParticleShaderSource.Fragment);
    private QuadItem[] _blendedItems = new QuadItem[256];
    private QuadItem[] _addedItems = new QuadItem[256];

    private int _blendedCount, _addedCount;

    /// <summary>Packs the particles as <paramref name="view"/> sees them, for <see cref="Draw"/>; no GL, so it may run on another thread.</summary>
    public void Pack(CameraView view, ReadOnlySpan<Particle> particles)
    {
        _blendedCount = Pack(view, particles, ParticleSprite.Puff, ref _blendedItems, 0);
        _blendedCount = Pack(view, particles, ParticleSprite.Paper, ref _blendedItems, _blendedCount);
        _addedCount = Pack(view, particles, ParticleSprite.Glint, ref _addedItems, 0);
        _blended.Stage(_blendedItems.AsSpan(0, _blendedCount));
        _added.Stage(_addedItems.AsSpan(0, _addedCount));
    }

    /// <summary>Draws the particles <see cref="Pack"/> last packed.</summary>
    public void Draw()
    {
        int blended = _blendedCount, added = _addedCount;
        if (blended + added == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _blended.DrawStaged();
        if (added > 0)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            _added.DrawStaged();
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _added.Dispose();
        _blended.Dispose();
    }

    /// <summary>Appends the particles of one sprite to <paramref name="items"/> from <paramref name="count"/> on; the new count.</summary>
    private static int Pack(CameraView view, ReadOnlySpan<Particle> particles, ParticleSprite sprite, ref QuadItem[] items, int count)
    {
        foreach (ref readonly Particle p in particles)
        {
            if (p.Sprite != sprite) continue;
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
            items[count++] = Item(view, p);
        }
        return count;
    }

    /// <summary>
    /// The particle as its shader reads it, in GL's space: the centre of its quad and the half sides that reach
    /// the corners (every quad of <see cref="Corners"/> is a parallelogram), the colour a byte pair in each w.
    /// </summary>
    public static QuadItem Item(CameraView view, in Particle p)
    {
        var (a, b, c, d) = Corners(view, p);
        Vector3 centre = MirrorSpace.ToGl((a + c) / 2f);
        Vector3 across = MirrorSpace.ToGl((b - a) / 2f), up = MirrorSpace.ToGl((d - a) / 2f);
        Color colour = p.Color;
        float soft = p.Sprite == ParticleSprite.Paper ? 0f : 1f;
        return new QuadItem(new Vector4(centre, soft), new Vector4(across, colour.R * 256 + colour.G), new Vector4(up, colour.B * 256 + colour.A));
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
}
