using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Every opaque unit mesh of a frame in one plain draw call: the corners are placed, turned and coloured
/// here on the CPU (a few thousand a frame) into one vertex buffer that lives as long as the batch. The
/// software renderer pays a fixed price per draw call and per instance that a hundred track tiles and
/// props would otherwise pay a hundred times. Faces turned away from the camera are culled, which halves
/// what is filled: every box's far side covers as many pixels as its near one.
/// </summary>
public sealed unsafe class OpaqueBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int FloatsPerCorner = 10;
    private const int CornerBytes = FloatsPerCorner * sizeof(float);

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly uint _position, _normal, _colour;
    private uint _vao, _vertices;
    private int _capacity;
    private float[] _staging = [];

    public OpaqueBatch(Shader shader)
    {
        _shader = shader;
        _mvp = Raylib.GetShaderLocation(shader, "mvp");
        _position = Attribute("vertexPosition");
        _normal = Attribute("vertexNormal");
        _colour = Attribute("vertexColor");
    }

    /// <summary>Draws <paramref name="draws"/> with the unit meshes' corners in <paramref name="units"/>, indexed by kind.</summary>
    public void Draw(ReadOnlySpan<MeshDraw> draws, UnitTriangles[] units, Matrix4x4[] meshBase)
    {
        int corners = 0;
        foreach (ref readonly MeshDraw draw in draws) corners += units[(int)draw.Kind].Corners.Length;
        if (corners == 0) return;
        Reserve(corners);
        int f = 0;
        foreach (ref readonly MeshDraw draw in draws)
        {
            UnitTriangles unit = units[(int)draw.Kind];
            // Our world mirrored into GL's, in row-vector form: a point times this is the GL point.
            Matrix4x4 place = meshBase[(int)draw.Kind] * draw.World * MirrorSpace.Matrix;
            Vector3 squaredScale = new(
                new Vector3(place.M11, place.M12, place.M13).LengthSquared(),
                new Vector3(place.M21, place.M22, place.M23).LengthSquared(),
                new Vector3(place.M31, place.M32, place.M33).LengthSquared());
            // Turning a normal by the placement divided by each axis's squared scale is its inverse transpose (no shear).
            Vector3 normalScale = Vector3.One / Vector3.Max(squaredScale, new Vector3(1e-12f));
            Vector4 colour = InstancePacking.Unit(draw.Color);
            // A placement that mirrors (the mirror into GL does, unless the object's own scale mirrors back) turns every
            // triangle's winding round; its corners go out in the other order to keep the fronts in front.
            bool mirrors = place.GetDeterminant() < 0f;
            for (int i = 0; i < unit.Corners.Length; i++)
            {
                int k = mirrors ? i - i % 3 + (3 - i % 3) % 3 : i;
                Vector3 p = Vector3.Transform(unit.Corners[k], place);
                Vector3 n = Vector3.TransformNormal(unit.Normals[k] * normalScale, place);
                float length = n.Length();
                if (length > 0f) n /= length;
                _staging[f++] = p.X; _staging[f++] = p.Y; _staging[f++] = p.Z;
                _staging[f++] = n.X; _staging[f++] = n.Y; _staging[f++] = n.Z;
                _staging[f++] = colour.X; _staging[f++] = colour.Y; _staging[f++] = colour.Z; _staging[f++] = colour.W;
            }
        }
        fixed (float* data = _staging) Rlgl.UpdateVertexBuffer(_vertices, data, corners * CornerBytes, 0);

        Rlgl.EnableShader(_shader.Id);
        var view = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(view, Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DrawVertexArray(0, corners);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose() => Release();

    private uint Attribute(string name)
    {
        int location = Raylib.GetShaderLocationAttrib(_shader, name);
        if (location < 0) throw new InvalidOperationException($"the {name} attribute is missing from the batch shader");
        return (uint)location;
    }

    private void Reserve(int corners)
    {
        if (corners <= _capacity) return;
        Release();
        _capacity = Math.Max(corners, Math.Max(_capacity * 2, 4096));
        _staging = new float[_capacity * FloatsPerCorner];
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vertices = Rlgl.LoadVertexBuffer(null, _capacity * CornerBytes, true);
        Rlgl.SetVertexAttribute(_position, 3, GlFloat, false, CornerBytes, 0);
        Rlgl.EnableVertexAttribute(_position);
        Rlgl.SetVertexAttribute(_normal, 3, GlFloat, false, CornerBytes, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(_normal);
        Rlgl.SetVertexAttribute(_colour, 4, GlFloat, false, CornerBytes, 6 * sizeof(float));
        Rlgl.EnableVertexAttribute(_colour);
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

