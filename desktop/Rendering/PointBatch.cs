using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Many square sprites in one draw of GL points, one corner each: the vertex shader places a point and sets
/// its size in pixels, the fragment shader reads its place on the square from <c>gl_PointCoord</c>. A quad
/// would run the vertex shader four times and set up two triangles; a point runs it once and is set up once.
/// GL clips a point by its centre, but the software renderer keeps a wide point whose centre is off the screen
/// and draws the part that is on it. Attributes: <c>itemA</c>, <c>itemB</c> and <c>itemC</c> (vec4). Raylib has no call for
/// drawing points from a buffer, so the GL library's own calls are looked up once; <see cref="IsAvailable"/>
/// says whether they were found.
/// </summary>
public sealed unsafe class PointBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const uint GlPoints = 0x0000;
    private const uint GlProgramPointSize = 0x8642;
    private const uint GlAliasedPointSizeRange = 0x846E;
    private const int ItemBytes = 12 * sizeof(float);

    private static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        GlLibrary.Export("glDrawArrays") is { } draw ? (delegate* unmanaged<uint, int, int, void>)draw : null;
    private static readonly delegate* unmanaged<uint, void> Enable =
        GlLibrary.Export("glEnable") is { } enable ? (delegate* unmanaged<uint, void>)enable : null;
    private static readonly delegate* unmanaged<uint, float*, void> GetFloats =
        GlLibrary.Export("glGetFloatv") is { } get ? (delegate* unmanaged<uint, float*, void>)get : null;

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly uint _itemA, _itemB, _itemC;
    private uint _vao, _vertices;
    private int _capacity;

    public PointBatch(Shader shader)
    {
        _shader = shader;
        _mvp = Raylib.GetShaderLocation(shader, "mvp");
        _itemA = Attribute("itemA");
        _itemB = Attribute("itemB");
        _itemC = Attribute("itemC");
        if (!IsAvailable) return;
        // Only shaders that write a point size get it from there; the others draw no points.
        Enable(GlProgramPointSize);
        float* range = stackalloc float[2];
        GetFloats(GlAliasedPointSizeRange, range);
        LargestPoint = range[1];
    }

    public static bool IsAvailable => DrawArrays != null && Enable != null && GetFloats != null;

    /// <summary>The widest point the renderer draws, in pixels; a point asked to be wider is drawn this wide.</summary>
    public float LargestPoint { get; }

    public void Draw(ReadOnlySpan<QuadItem> items)
    {
        if (items.IsEmpty || !IsAvailable) return;
        Reserve(items.Length);
        fixed (QuadItem* data = items) Rlgl.UpdateVertexBuffer(_vertices, data, items.Length * ItemBytes, 0);
        Rlgl.EnableShader(_shader.Id);
        var view = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(view, Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(_vao);
        DrawArrays(GlPoints, 0, items.Length);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private uint Attribute(string name) => ShaderLoader.Attribute(_shader, name, "point");

    public void Dispose() => Release();


    private void Reserve(int count)
    {
        if (count <= _capacity) return;
        Release();
        _capacity = Math.Max(count, Math.Max(_capacity * 2, 512));
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vertices = Rlgl.LoadVertexBuffer(null, _capacity * ItemBytes, true);
        Rlgl.SetVertexAttribute(_itemA, 4, GlFloat, false, ItemBytes, 0);
        Rlgl.EnableVertexAttribute(_itemA);
        Rlgl.SetVertexAttribute(_itemB, 4, GlFloat, false, ItemBytes, 4 * sizeof(float));
        Rlgl.EnableVertexAttribute(_itemB);
        Rlgl.SetVertexAttribute(_itemC, 4, GlFloat, false, ItemBytes, 8 * sizeof(float));
        Rlgl.EnableVertexAttribute(_itemC);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vertices);
        _vao = _vertices = 0;
    }
}
