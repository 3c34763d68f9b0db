using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Blob shadows in one draw. Draw them after the ground and what stands on it, before anything see-through.</summary>
public sealed class ShadowRenderer : IDisposable
{
    private readonly QuadBatch _quads = new("shadow", ShadowShaderSource.Vertex, ShadowShaderSource.Fragment);
    private QuadItem[] _buffer = new QuadItem[512];

    public void Draw(ReadOnlySpan<BlobShadow> shadows)
    {
        _buffer = InstancePacking.PackShadows(shadows, _buffer);
        // Shadows must not hide each other (nor what stands on them) through the depth buffer.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _quads.Draw(_buffer.AsSpan(0, shadows.Length));
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _quads.Dispose();
}
