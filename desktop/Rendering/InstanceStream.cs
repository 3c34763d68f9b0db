using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Draws one mesh many times in one instanced call, from a per-instance matrix buffer that lives as long
/// as the mesh. Raylib's own instanced draw creates and deletes a buffer on every call, and the software
/// renderer waits for everything queued before it lets a buffer go: a stall per call, whatever is drawn.
/// The shader reads the matrices through its model-matrix attribute (see <see cref="ShaderLoader.LoadInstanced"/>),
/// column k being the System.Numerics column k, as with Raylib's call; its <c>mvp</c> holds view times projection.
/// </summary>
public sealed unsafe class InstanceStream : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int MatrixBytes = 64;

    private readonly Mesh _mesh;
    private readonly Shader _shader;
    private uint _buffer;
    private int _capacity;
    private Matrix4x4[] _staging = [];

    public InstanceStream(Mesh mesh, Shader shader)
    {
        _mesh = mesh;
        _shader = shader;
    }

    public void Draw(ReadOnlySpan<Matrix4x4> instances)
    {
        if (instances.Length == 0) return;
        Reserve(instances.Length);
        for (int i = 0; i < instances.Length; i++) _staging[i] = Matrix4x4.Transpose(instances[i]);
        fixed (Matrix4x4* data = _staging) Rlgl.UpdateVertexBuffer(_buffer, data, instances.Length * MatrixBytes, 0);

        Rlgl.EnableShader(_shader.Id);
        Matrix4x4 view = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(view, Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(_mesh.VaoId);
        if (_mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, _mesh.TriangleCount * 3, null, instances.Length);
        else Rlgl.DrawVertexArrayInstanced(0, _mesh.VertexCount, instances.Length);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }

    /// <summary>Grows the buffer to hold <paramref name="count"/> matrices and points the mesh's instance attribute at it.</summary>
    private void Reserve(int count)
    {
        if (count <= _capacity) return;
        _capacity = Math.Max(count, Math.Max(_capacity * 2, 64));
        _staging = new Matrix4x4[_capacity];
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.EnableVertexArray(_mesh.VaoId);
        _buffer = Rlgl.LoadVertexBuffer(null, _capacity * MatrixBytes, true);
        uint location = (uint)_shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(location + column);
            Rlgl.SetVertexAttribute(location + column, 4, GlFloat, false, MatrixBytes, (int)column * 16);
            Rlgl.SetVertexAttributeDivisor(location + column, 1);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }
}
