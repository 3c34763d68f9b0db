using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Raylib's batch with a ring of vertex buffers instead of one. Every flush of the batch writes its vertices
/// into a buffer; under software GL, writing a buffer that a draw still waiting in this frame reads first makes
/// the driver render everything queued so far and wait for it. A frame flushes the batch a dozen times (around
/// blending, depth and shader changes), so with one buffer the thread that sends the frame stalls at each; with
/// a buffer per flush it never does.
/// </summary>
public sealed unsafe class BatchBuffers : IDisposable
{
    private readonly RenderBatch* _batch;

    public BatchBuffers(int buffers, int quadsEach)
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(buffers, quadsEach);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(_batch);
    }

    public void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
    }
}
