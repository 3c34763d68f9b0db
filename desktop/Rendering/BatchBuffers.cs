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
    // As many draws as Raylib's batch holds between flushes.
    private const nuint DrawCalls = 256;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly RenderBatch* _batch;

    public BatchBuffers(int buffers, int quadsEach)
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Load(buffers, quadsEach);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(_batch);
    }

    /// <summary>
    /// What Raylib's own loader makes, but with the vertices left unwritten: it fills every buffer with zeros and sends them
    /// all to the GPU, some 8 MB touched before the first frame, while a flush only ever sends (and draws) the part of a
    /// buffer it has just written. Only the indices, which never change, are written and sent here.
    /// </summary>
    private static RenderBatch Load(int buffers, int quadsEach)
    {
        var batch = new RenderBatch
        {
            BufferCount = buffers,
            DrawCounter = 1,
            CurrentDepth = -1f,
            VertexBuffer = (VertexBuffer*)NativeMemory.AllocZeroed((nuint)buffers, (nuint)sizeof(VertexBuffer)),
            Draws = (DrawCall*)NativeMemory.AllocZeroed(DrawCalls, (nuint)sizeof(DrawCall)),
        };
        int vertices = quadsEach * 4;
        int* locations = Rlgl.GetShaderLocsDefault();
        for (int i = 0; i < buffers; i++)
        {
            ref VertexBuffer buffer = ref batch.VertexBuffer[i];
            buffer.ElementCount = quadsEach;
            buffer.Vertices = (float*)NativeMemory.Alloc((nuint)(vertices * 3), sizeof(float));
            buffer.TexCoords = (float*)NativeMemory.Alloc((nuint)(vertices * 2), sizeof(float));
            buffer.Normals = (float*)NativeMemory.Alloc((nuint)(vertices * 3), sizeof(float));
            buffer.Colors = (byte*)NativeMemory.Alloc((nuint)(vertices * 4), sizeof(byte));
            uint* indices = (uint*)NativeMemory.Alloc((nuint)(quadsEach * 6), sizeof(uint));
            for (int q = 0; q < quadsEach; q++)
            {
                uint corner = (uint)(4 * q);
                indices[6 * q] = corner;
                indices[6 * q + 1] = corner + 1;
                indices[6 * q + 2] = corner + 2;
                indices[6 * q + 3] = corner;
                indices[6 * q + 4] = corner + 2;
                indices[6 * q + 5] = corner + 3;
            }
            buffer.Indices = indices;
            buffer.VaoId = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(buffer.VaoId);
            buffer.VboId[0] = Attribute(locations[(int)ShaderLocationIndex.VertexPosition], vertices * 3 * sizeof(float), 3, GlFloat, false);
            buffer.VboId[1] = Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], vertices * 2 * sizeof(float), 2, GlFloat, false);
            buffer.VboId[2] = Attribute(locations[(int)ShaderLocationIndex.VertexNormal], vertices * 3 * sizeof(float), 3, GlFloat, false);
            buffer.VboId[3] = Attribute(locations[(int)ShaderLocationIndex.VertexColor], vertices * 4, 4, GlUnsignedByte, true);
            buffer.VboId[4] = Rlgl.LoadVertexBufferElement(indices, quadsEach * 6 * sizeof(uint), false);
        }
        Rlgl.DisableVertexArray();
        uint texture = Rlgl.GetTextureIdDefault();
        for (int i = 0; i < (int)DrawCalls; i++) batch.Draws[i] = new DrawCall { Mode = DrawMode.Quads, TextureId = texture };
        return batch;
    }

    // An empty dynamic buffer for one attribute of the bound vertex array, read from the default shader's location.
    private static uint Attribute(int location, int bytes, int components, int type, bool normalised)
    {
        uint id = Rlgl.LoadVertexBuffer(null, bytes, true);
        if (location < 0) return id;
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, 0, 0);
        return id;
    }

    public void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
    }
}
