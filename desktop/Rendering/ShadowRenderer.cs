using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Blob shadows in one draw. Draw them after the ground and what stands on it, before anything see-through.</summary>
public sealed class ShadowRenderer : IDisposable
{
    private readonly QuadBatch _quads = new("shadow", ShadowShaderSource.Vertex, ShadowShaderSource.Fragment);
    private QuadItem[] _buffer = new QuadItem[512];

    /// <summary>Packs the shadows for <see cref="Draw"/>; no GL, so it may run on another thread.</summary>
    public void Pack(ReadOnlySpan<BlobShadow> shadows)
    {
        _buffer = InstancePacking.PackShadows(shadows, _buffer);
        _quads.Stage(_buffer.AsSpan(0, shadows.Length));
    }

    /// <summary>Draws the shadows <see cref="Pack"/> last packed.</summary>
    public void Draw()
    {
        // Shadows must not hide each other (nor what stands on them) through the depth buffer.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _quads.DrawStaged();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _quads.Dispose();
}
