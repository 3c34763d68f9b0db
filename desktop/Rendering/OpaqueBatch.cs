using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Every opaque unit mesh of a frame in as few plain draw calls as 16-bit indices allow (one, for any
/// level so far): corners are placed, turned, coloured and lit here on the CPU, a few thousand, into buffers
/// that live as long as the batch, and only when the scenery or the light changed: the vertex shader is left
/// with the fog, which follows the camera. The software renderer pays a fixed price per draw call and per
/// instance that a hundred track tiles and props would otherwise pay a hundred times. Faces turned away
/// from the camera are culled, which halves what is filled: a box's far side covers as many pixels as its
/// near one. Flat faces that look straight down while the eye is above them (the undersides of boxes and
/// of the props' cylinders, standing on the ground) would be culled every frame: they are left out, until the
/// eye comes down to them.
/// </summary>
public sealed unsafe class OpaqueBatch : IDisposable
{
    private const int GlFloat = 0x1406;

    // A corner is its GL position and its lit colour.
    private const int FloatsPerCorner = 6;
    private const int CornerBytes = FloatsPerCorner * sizeof(float);
    private const int MostCornersPerCall = 65536;

    // How far above a left-out underside the eye must be for it to stay left out: well clear of the driver's rounding.
    private const float UndersideClearance = 1e-3f;

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly uint _position, _colour;
    private uint _vao, _vertices, _indices;
    private int _cornerCapacity, _indexCapacity;
    private float[] _corners = [];
    private ushort[] _indexData = [];
    private readonly List<(int FirstCorner, int FirstIndex, int IndexCount)> _calls = [];
    private MeshDraw[] _uploaded = [];
    private int[] _order = [];
    private float[] _orderKeys = [];
    private int _uploadedCount = -1;
    private SceneLight _litBy;
    private float _eyeAbove = float.NegativeInfinity;
    private int[] _kept = [];

    public OpaqueBatch(Shader shader)
    {
        _shader = shader;
        _mvp = Raylib.GetShaderLocation(shader, "mvp");
        _position = Attribute("vertexPosition");
        _colour = Attribute("vertexColor");
    }

    /// <summary>
    /// Draws <paramref name="draws"/> under <paramref name="light"/> with the unit meshes in <paramref name="units"/> and their
    /// base placements, both indexed by kind, nearest <paramref name="eye"/> first as they stood when last filled.
    /// </summary>
    public void Draw(ReadOnlySpan<MeshDraw> draws, SceneLight light, Vector3 eye, UnitMesh[] units, Matrix4x4[] meshBase)
    {
        int corners = 0, indices = 0;
        foreach (ref readonly MeshDraw draw in draws)
        {
            corners += units[(int)draw.Kind].Positions.Length;
            indices += units[(int)draw.Kind].Indices.Length;
        }
        if (indices == 0) return;
        // The scenery stands still: most frames draw what the last one did, and the buffers already hold it.
        bool unchanged = draws.Length == _uploadedCount && Same(draws, _uploaded.AsSpan(0, _uploadedCount)) && light.SameAs(_litBy) &&
            eye.Y > _eyeAbove;
        if (!unchanged)
        {
            Reserve(corners, indices);
            indices = Fill(draws, light, eye, units, meshBase);
            _litBy = light;
        }
        Rlgl.EnableShader(_shader.Id);
        var view = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(view, Rlgl.GetMatrixProjection()));
        // The index buffer belongs to the vertex array, so it is bound before either buffer is written.
        Rlgl.EnableVertexArray(_vao);
        if (!unchanged)
        {
            fixed (float* data = _corners) Rlgl.UpdateVertexBuffer(_vertices, data, corners * CornerBytes, 0);
            fixed (ushort* data = _indexData) Rlgl.UpdateVertexBufferElements(_indices, data, indices * sizeof(ushort), 0);
            Remember(draws);
        }
        Rlgl.EnableBackfaceCulling();
        foreach ((int firstCorner, int firstIndex, int indexCount) in _calls)
        {
            // 16-bit indices count from the start of their call's corners.
            PointAttributes(firstCorner);
            Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
        }
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private uint Attribute(string name) => ShaderLoader.Attribute(_shader, name, "batch");

    public void Dispose() => Release();

    // Field by field: as a record, each draw's Raylib colour would be boxed to be compared.
    private static bool Same(ReadOnlySpan<MeshDraw> a, ReadOnlySpan<MeshDraw> b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i].Kind != b[i].Kind || a[i].World != b[i].World) return false;
            if (!SceneLight.Same(a[i].Color, b[i].Color)) return false;
        }
        return true;
    }

    private void Remember(ReadOnlySpan<MeshDraw> draws)
    {
        if (_uploaded.Length < draws.Length) _uploaded = new MeshDraw[Math.Max(draws.Length, _uploaded.Length * 2)];
        draws.CopyTo(_uploaded);
        _uploadedCount = draws.Length;
    }

    /// <returns>How many indices were written.</returns>
    private int Fill(ReadOnlySpan<MeshDraw> draws, SceneLight light, Vector3 eye, UnitMesh[] units, Matrix4x4[] meshBase)
    {
        _calls.Clear();
        _eyeAbove = float.NegativeInfinity;
        if (_order.Length < draws.Length)
        {
            _order = new int[Math.Max(draws.Length, _order.Length * 2)];
            _orderKeys = new float[_order.Length];
        }
        OpaqueDrawOrder.Sort(draws, eye, _order, _orderKeys);
        int corner = 0, index = 0, callCorner = 0, callIndex = 0;
        int f = 0;
        for (int d = 0; d < draws.Length; d++)
        {
            ref readonly MeshDraw draw = ref draws[_order[d]];
            UnitMesh unit = units[(int)draw.Kind];
            if (corner + unit.Positions.Length - callCorner > MostCornersPerCall)
            {
                _calls.Add((callCorner, callIndex, index - callIndex));
                (callCorner, callIndex) = (corner, index);
            }
            // Our world mirrored into GL's, in row-vector form: a point times this is the GL point.
            Matrix4x4 place = meshBase[(int)draw.Kind] * draw.World * MirrorSpace.Matrix;
            Vector3 squaredScale = new(
                new Vector3(place.M11, place.M12, place.M13).LengthSquared(),
                new Vector3(place.M21, place.M22, place.M23).LengthSquared(),
                new Vector3(place.M31, place.M32, place.M33).LengthSquared());
            // Turning a normal by the placement divided by each axis's squared scale is its inverse transpose (no shear).
            Vector3 normalScale = Vector3.One / Vector3.Max(squaredScale, new Vector3(1e-12f));
            var colour = SceneLight.Rgb(draw.Color);
            for (int i = 0; i < unit.Positions.Length; i++)
            {
                Vector3 p = Vector3.Transform(unit.Positions[i], place);
                Vector3 n = Vector3.TransformNormal(unit.Normals[i] * normalScale, place);
                float length = n.Length();
                if (length > 0f) n /= length;
                Vector3 lit = light.Lit(colour, n);
                _corners[f++] = p.X; _corners[f++] = p.Y; _corners[f++] = p.Z;
                _corners[f++] = lit.X; _corners[f++] = lit.Y; _corners[f++] = lit.Z;
            }
            // A placement that mirrors (the mirror into GL does, unless the object's own scale mirrors back) turns
            // every triangle's winding round; its corners go out in the other order to keep the fronts in front.
            bool mirrors = place.GetDeterminant() < 0f;
            if (_kept.Length < unit.Positions.Length) _kept = new int[unit.Positions.Length * 2];
            Span<int> kept = _kept.AsSpan(0, unit.Positions.Length);
            kept.Fill(-1);
            int first = index;
            for (int t = 0; t < unit.Indices.Length; t += 3)
            {
                int a = unit.Indices[t], b = unit.Indices[mirrors ? t + 2 : t + 1], c = unit.Indices[mirrors ? t + 1 : t + 2];
                if (UndersideHeight(CornerAt(corner + a), CornerAt(corner + b), CornerAt(corner + c)) is { } height && eye.Y > height)
                {
                    // Seen from the eye it can only be a back face; the eye has to stay above it for the buffers to be kept.
                    _eyeAbove = MathF.Max(_eyeAbove, height);
                    continue;
                }
                kept[a] = kept[b] = kept[c] = 0;
                _indexData[index++] = (ushort)a;
                _indexData[index++] = (ushort)b;
                _indexData[index++] = (ushort)c;
            }
            // The corners only left-out faces used go too: the renderer would shade them all the same.
            int used = 0;
            for (int i = 0; i < kept.Length; i++)
            {
                if (kept[i] < 0) continue;
                if (used != i) Array.Copy(_corners, (corner + i) * FloatsPerCorner, _corners, (corner + used) * FloatsPerCorner, FloatsPerCorner);
                kept[i] = used++;
            }
            int offset = corner - callCorner;
            for (int i = first; i < index; i++) _indexData[i] = (ushort)(kept[_indexData[i]] + offset);
            corner += used;
            f = corner * FloatsPerCorner;
        }
        _calls.Add((callCorner, callIndex, index - callIndex));
        return index;
    }

    /// <summary>
    /// For a triangle in GL space wound counter-clockwise seen from its front: when its front looks straight down, the
    /// height an eye must be above to see only its back; otherwise null.
    /// </summary>
    public static float? UndersideHeight(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 front = Vector3.Cross(b - a, c - a);
        if (front.Y >= -0.9999f * front.Length()) return null;
        return MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) + UndersideClearance;
    }

    private Vector3 CornerAt(int corner) => new(_corners[corner * FloatsPerCorner], _corners[corner * FloatsPerCorner + 1], _corners[corner * FloatsPerCorner + 2]);

    private void PointAttributes(int firstCorner)
    {
        Rlgl.EnableVertexBuffer(_vertices);
        int start = firstCorner * CornerBytes;
        Rlgl.SetVertexAttribute(_position, 3, GlFloat, false, CornerBytes, start);
        Rlgl.SetVertexAttribute(_colour, 3, GlFloat, false, CornerBytes, start + 3 * sizeof(float));
    }


    private void Reserve(int corners, int indices)
    {
        if (corners <= _cornerCapacity && indices <= _indexCapacity) return;
        Release();
        _cornerCapacity = Math.Max(corners, Math.Max(_cornerCapacity * 2, 4096));
        _indexCapacity = Math.Max(indices, Math.Max(_indexCapacity * 2, 8192));
        _corners = new float[_cornerCapacity * FloatsPerCorner];
        _indexData = new ushort[_indexCapacity];
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vertices = Rlgl.LoadVertexBuffer(null, _cornerCapacity * CornerBytes, true);
        PointAttributes(0);
        Rlgl.EnableVertexAttribute(_position);
        Rlgl.EnableVertexAttribute(_colour);
        _indices = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        _uploadedCount = -1;
        if (_vao == 0) return;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
        _vao = _vertices = _indices = 0;
    }
}
