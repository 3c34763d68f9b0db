using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The unit meshes of <see cref="MeshKind"/>, lit by one light, each draw in its own colour. Opaque
/// draws go out together in one call: the software renderer pays dearly per call.
/// </summary>
public sealed class LitMeshRenderer : IDisposable
{
    // Eight sides look the same as ten at the size props are seen; the software renderer pays for each triangle it draws.
    private const int CylinderSlices = 8;

    private readonly Shader _shader;
    private readonly SceneUniforms _uniforms;
    private readonly Material _material;
    private readonly Shader _batchShader;
    private readonly SceneUniforms _batchUniforms;
    private readonly OpaqueBatch _batch;
    private readonly UnitMesh[] _units;
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _meshBase;
    private readonly int _facesViewer;

    public LitMeshRenderer()
    {
        _shader = ShaderLoader.Load("lit mesh", LitShaderSource.Vertex, LitShaderSource.Fragment);
        _uniforms = new SceneUniforms(_shader);
        _facesViewer = Raylib.GetShaderLocation(_shader, "facesViewer");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _batchShader = ShaderLoader.Load("batched lit mesh", LitShaderSource.BatchVertex, LitShaderSource.Fragment);
        _batchUniforms = new SceneUniforms(_batchShader);
        _batch = new OpaqueBatch(_batchShader);
        _meshes = new Mesh[Enum.GetValues<MeshKind>().Length];
        _meshBase = new Matrix4x4[_meshes.Length];
        // Low polygon counts on purpose: the software renderer pays per triangle.
        Add(MeshKind.Box, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Add(MeshKind.Sphere, Raylib.GenMeshSphere(0.5f, 8, 10), Matrix4x4.Identity);
        (Vector3[] corners, Vector3[] normals) = UnitCylinder.Triangles(CylinderSlices);
        Add(MeshKind.Cylinder, TriangleMeshUpload.Upload(corners, normals), Matrix4x4.Identity);
        // Raylib's torus rings the x-y plane with centre-line radius size / 2 and tube radius radius * size / 2.
        Add(MeshKind.Torus, Raylib.GenMeshTorus(0.25f, 0.8f, 6, 16), Matrix4x4.CreateRotationX(MathF.PI / 2f));
        Add(MeshKind.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        _units = [.. _meshes.Select(UnitMesh.Of)];
    }

    /// <summary>Sets the light and camera for the draws that follow; once per frame.</summary>
    public void Prepare(SceneLight light, CameraView view)
    {
        _uniforms.Set(light, view);
        _batchUniforms.Set(light, view);
    }

    public unsafe void Draw(in MeshDraw draw)
    {
        SetFacesViewer(false);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
        Raylib.DrawMesh(_meshes[(int)draw.Kind], _material, GlModel(draw));
    }

    /// <summary>A mesh uploaded elsewhere, in the same light; its vertices are in our world's (unmirrored) space.</summary>
    public unsafe void Draw(in UploadedMeshDraw draw)
    {
        SetFacesViewer(draw.Flat);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
        Raylib.DrawMesh(draw.Mesh, _material, MirrorSpace.ToGlModel(draw.World));
    }

    public void Draw(ReadOnlySpan<UploadedMeshDraw> draws)
    {
        foreach (ref readonly UploadedMeshDraw draw in draws) Draw(draw);
    }

    /// <summary>Draws in the given order with blending, for see-through meshes (sort them far to near).</summary>
    public void Draw(ReadOnlySpan<MeshDraw> draws)
    {
        foreach (ref readonly MeshDraw draw in draws) Draw(draw);
    }

    /// <summary>All in one call, nearest <paramref name="eye"/> first, with blending off: an opaque pixel need not read what lies behind it. Their alpha is ignored.</summary>
    public void DrawOpaque(ReadOnlySpan<MeshDraw> draws, SceneLight light, Vector3 eye)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _batch.Draw(draws, light, eye, _units, _meshBase);
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        _batch.Dispose();
        foreach (Mesh mesh in _meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(_batchShader);
    }

    private void SetFacesViewer(bool flat)
    {
        if (_facesViewer >= 0) Raylib.SetShaderValue(_shader, _facesViewer, flat ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private Matrix4x4 GlModel(in MeshDraw draw) => MirrorSpace.ToGlModel(_meshBase[(int)draw.Kind] * draw.World);

    private void Add(MeshKind kind, Mesh mesh, Matrix4x4 meshBase)
    {
        _meshes[(int)kind] = mesh;
        _meshBase[(int)kind] = meshBase;
    }
}
