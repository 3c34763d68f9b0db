using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Many quads in one plain draw call: every quad's four corners carry the corner (x, y = ±1) and the
/// quad's two vectors, and the vertex shader makes the quad from them. Not instanced on purpose: the
/// software renderer runs its whole vertex pipeline once per instance, a fixed cost that for hundreds of
/// two-triangle instances outweighs everything else. Buffers live as long as the batch and grow as needed.
/// Attributes: <c>corner</c> (vec2), <c>itemA</c> and <c>itemB</c> (vec4), and <c>itemC</c> (vec4) for a shader that reads it; uniform <c>mvp</c> (view times projection).
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int FloatsPerCorner = 14;
    private const int CornerBytes = FloatsPerCorner * sizeof(float);

    // 16-bit indices reach this many quads.
    public const int MostQuads = 65536 / 4;

    private static readonly float[] Corners = [-1f, -1f, 1f, -1f, 1f, 1f, -1f, 1f];

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly uint _corner, _itemA, _itemB;
    private readonly int _itemC;
    private uint _vao, _vertices, _indices;
    private int _capacity;
    private float[] _staging = [];
    private int _staged;

    public QuadBatch(string name, string vertex, string fragment)
    {
        _shader = ShaderLoader.Load(name, vertex, fragment);
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
        _corner = Attribute("corner");
        _itemA = Attribute("itemA");
        _itemB = Attribute("itemB");
        _itemC = Raylib.GetShaderLocationAttrib(_shader, "itemC");
    }

    public Shader Shader => _shader;

    /// <summary>Stages and draws <paramref name="items"/> at once.</summary>
    public void Draw(ReadOnlySpan<QuadItem> items)
    {
        Stage(items);
        DrawStaged();
    }

    /// <summary>
    /// Lays out the corners of <paramref name="items"/> for <see cref="DrawStaged"/>; no GL, so it may run on another
    /// thread while the drawing thread is busy in the driver.
    /// </summary>
    public void Stage(ReadOnlySpan<QuadItem> items)
    {
        int count = Math.Min(items.Length, MostQuads);
        int room = _staging.Length / (4 * FloatsPerCorner);
        if (count > room) _staging = new float[Math.Min(MostQuads, Math.Max(count, Math.Max(room * 2, 256))) * 4 * FloatsPerCorner];
        int f = 0;
        for (int i = 0; i < count; i++)
        {
            QuadItem item = items[i];
            for (int c = 0; c < 4; c++)
            {
                _staging[f++] = Corners[2 * c];
                _staging[f++] = Corners[2 * c + 1];
                _staging[f++] = item.A.X; _staging[f++] = item.A.Y; _staging[f++] = item.A.Z; _staging[f++] = item.A.W;
                _staging[f++] = item.B.X; _staging[f++] = item.B.Y; _staging[f++] = item.B.Z; _staging[f++] = item.B.W;
                _staging[f++] = item.C.X; _staging[f++] = item.C.Y; _staging[f++] = item.C.Z; _staging[f++] = item.C.W;
            }
        }
        _staged = count;
    }

    /// <summary>Draws what <see cref="Stage"/> laid out last.</summary>
    public void DrawStaged()
    {
        int count = _staged;
        if (count == 0) return;
        Reserve(count);
        fixed (float* data = _staging) Rlgl.UpdateVertexBuffer(_vertices, data, count * 4 * CornerBytes, 0);

        Rlgl.EnableShader(_shader.Id);
        var view = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(view, Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(0, count * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private uint Attribute(string name) => ShaderLoader.Attribute(_shader, name, "quad");

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_shader);
    }


    private void Reserve(int count)
    {
        if (count <= _capacity) return;
        Release();
        _capacity = Math.Min(MostQuads, Math.Max(count, Math.Max(_capacity * 2, 256)));
        var indices = new ushort[_capacity * 6];
        for (int q = 0; q < _capacity; q++)
        {
            ushort first = (ushort)(q * 4);
            indices[6 * q] = first;
            indices[6 * q + 1] = (ushort)(first + 1);
            indices[6 * q + 2] = (ushort)(first + 2);
            indices[6 * q + 3] = first;
            indices[6 * q + 4] = (ushort)(first + 2);
            indices[6 * q + 5] = (ushort)(first + 3);
        }
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vertices = Rlgl.LoadVertexBuffer(null, _capacity * 4 * CornerBytes, true);
        Rlgl.SetVertexAttribute(_corner, 2, GlFloat, false, CornerBytes, 0);
        Rlgl.EnableVertexAttribute(_corner);
        Rlgl.SetVertexAttribute(_itemA, 4, GlFloat, false, CornerBytes, 2 * sizeof(float));
        Rlgl.EnableVertexAttribute(_itemA);
        Rlgl.SetVertexAttribute(_itemB, 4, GlFloat, false, CornerBytes, 6 * sizeof(float));
        Rlgl.EnableVertexAttribute(_itemB);
        if (_itemC >= 0)
        {
            Rlgl.SetVertexAttribute((uint)_itemC, 4, GlFloat, false, CornerBytes, 10 * sizeof(float));
            Rlgl.EnableVertexAttribute((uint)_itemC);
        }
        fixed (ushort* data = indices) _indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
        _vao = _vertices = _indices = 0;
    }
}
